using Quillbrook.Game.Application;
using Quillbrook.Game.Battle;
using Quillbrook.Game.Battle.Scenes;
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Data.Player;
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

    /// <summary>Gives the player the kinds with these skills, and saves them in the first slots of the deck.</summary>
    public void Equip(params string[] skills)
    {
        App.MakeCurrent();
        var kinds = Array.ConvertAll(skills, skill => DiceManager.Instance.AllDice.First(dice => dice.skillId == skill).id);
        var missing = kinds.Except(Player.diceList.Select(owned => owned.id)).ToList();
        Player.diceList.AddRange(missing.Select(id => new PlayerDiceData(id, 0, copy: 0)));
        DiceManager.DestroySelf();
        foreach (var (slot, id) in kinds.Index())
            DiceManager.Instance.ChangeDiceInTeam(slot, id);
        DiceManager.Instance.SaveTeamMember();
        Settle();
    }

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

    /// <summary>Waves the white flag, and answers the question.</summary>
    public void GiveUp(string answer = "BTN_CONFIRM")
    {
        Click(GiveUpButton);
        RunFor(0.3f);
        ClickKey(answer);
        RunFor(0.3f);
    }
}
