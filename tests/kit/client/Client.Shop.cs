using System.Text.Json.Nodes;
using Quillbrook.Engine;
using Quillbrook.Rules;

namespace Quillbrook.Kit;

public sealed partial class Client
{
    /// <summary>Turns switches of the game's configuration on. The client learns of them when it next signs in.</summary>
    public void SwitchOn(params string[] flags)
    {
        var config = JsonNode.Parse(App.Assets.ReadText(RemoteConfigs.FileOf(RemoteConfigs.game_config))) ?? new JsonObject();
        foreach (var flag in flags)
            config[flag] = true;
        Server.SetRemote(RemoteConfigs.game_config, config.ToJsonString());
    }

    /// <summary>Brings something on the shop page to the middle of the screen.</summary>
    public T ScrollShopTo<T>(T node) where T : Node
    {
        var view = Home.shopPage.scrollView;
        view.Offset = view.OffsetOf(node);
        Step();
        return node;
    }
}
