using System.Text.Json.Nodes;
using Quillbrook.Engine;
using Quillbrook.Protocol.Documents;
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

    /// <summary>A day's six boxes of the daily store: free gems and a free chest, dice for coins and gems, a chest for gems.</summary>
    public static DocMap DailyLineUp()
    {
        (string Type, string? Id, int Qty, string Currency, int Cost)[] boxes =
        [
            ("Currency", null, 20, "Gem", 0), ("Chest", "Free", 1, "Gem", 0), ("Stone", "12", 10, "Coin", 400),
            ("Stone", "22", 5, "Gem", 30), ("Chest", "Basic", 1, "Gem", 40), ("Stone", "1", 4, "Coin", 0),
        ];
        return DocMap.Indexed(boxes.Select((box, index) => new DocMap
        {
            ["boxId"] = index + 1,
            ["storeType"] = box.Type,
            ["id"] = box.Id,
            ["qty"] = box.Qty,
            ["currency"] = box.Currency,
            ["cost"] = box.Cost,
            ["createDate"] = FieldValue.ServerTime,
        }));
    }
}
