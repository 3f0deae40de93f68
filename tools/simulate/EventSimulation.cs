using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Events.Modes.BossRush;
using Quillbrook.Game.Events.Modes.CoinWar;

namespace Quillbrook.Tools.Simulate;

/// <summary>The auto-player in an event, by its name. Coin war counts as won when the player lasts until the time is up.</summary>
public sealed class EventSimulation : ISimulation
{
    private const char LevelMark = ':';
    private const string CoinWar = "Coin_War";

    public IEnumerable<string> Modes =>
    [
        "Time_Survival", "Orbital_Challenge", "RagnarokEvent", CoinWar,
        .. GameEventConfig.Difficulties.Select(level => $"{CoinWar}{LevelMark}{level}"),
    ];

    public BattleRecord Play(BattleSetup setup)
    {
        using var client = setup.SignIn();
        var words = setup.Mode.Split(LevelMark);
        var battle = client.EnterEventBattle(words[0], words.ElementAtOrDefault(1)).Battle;
        var record = BattleRecord.PlayOut(
            client, won: () => battle is BossRushEventGameManager { isPlayerWin: true } or CoinWarGameManager { timer: <= 0 });
        return battle is CoinWarGameManager war ? record with { Ending = $"coins={war.coin} {record.Ending}" } : record;
    }
}
