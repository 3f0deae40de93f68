using Quillbrook.Game.Application;
using Quillbrook.Game.Battle;
using Quillbrook.Game.Battle.Scenes;
using Quillbrook.Game.Data;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Kit;

public sealed partial class Client
{
    /// <summary>The driver of the running battle.</summary>
    public GameManager Battle => App.Find<GameManager>() ?? throw NoBattle();

    public Node GiveUpButton => App.Root.Descendants<Node>().First(node => node.Name == "GiveUp");

    /// <summary>A signed-in player in the first moment of the first wave against a bot.</summary>
    /// <param name="rivalPlays">False seats a <see cref="StillBot"/>.</param>
    public static Client InBotBattle(int seed = 1, DocMap? fields = null, bool rivalPlays = true) =>
        SignedIn(new ClientOptions { Seed = seed }, fields).EnterBotBattle(rivalPlays);

    public Client EnterBotBattle(bool rivalPlays = true, VsMode mode = VsMode.Public)
    {
        LoadBotBattle(rivalPlays, mode);
        WaitUntil(() => Battle.didStartGame);
        return this;
    }

    /// <summary>Stops at the loading page, before the roulette.</summary>
    public void LoadBotBattle(bool rivalPlays = true, VsMode mode = VsMode.Public)
    {
        if (!rivalPlays)
            App.Provide<BotFactory>(() => new StillBot());
        App.Preferences.Set(UserData.VS_MODE, (int)mode);
        LoadScene(SceneNames.BotPvp);
    }
}
