/*
 * Opens a paid PvP encounter between a signed-in client and a second player on the same test
 * server, then lets the second player report amounts onto the client's record. Each reported
 * amount must be refused with 400 and leave the stored numbers alone. The client then wins a bot
 * battle, which shows that its own game can still save.
 */
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Accounts;
using Quillbrook.Tests.Game.Battle.Driver;

namespace Quillbrook.Tests.Server.Functions;

/// <summary>What a modified game may settle on a room mate: no more than a battle pays, whatever it reports.</summary>
public sealed class HostileReportTests : IDisposable
{
    private readonly Client rival = Client.SignedIn(fields: new() { ["coin"] = 100, ["pvpWin"] = 5, ["pvpLose"] = 5 });
    private readonly TestPlayer master;

    public HostileReportTests()
    {
        master = rival.Server.NewPlayer();
        rival.Server.Write(db => Encounters.Begin(db, master.Id, rival.Player.id, SharedBattle.PaidPvp, master.Id));
    }

    public void Dispose() => rival.Dispose();

    /// <summary>
    /// The rows mix values at the top of int with small ones, such as two wins from one battle, so
    /// a check for overflow alone would not satisfy them.
    /// </summary>
    public static TheoryData<string, long> Amounts => new()
    {
        { "coin", int.MaxValue },
        { "gem", int.MaxValue },
        { "coin", 100_001 },
        { "pvpWin", int.MaxValue },
        { "pvpWin", 2 },
        { "pvpLose", 2 },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void An_amount_that_no_battle_pays_is_refused_and_the_rivals_game_goes_on_saving_its_wins(string count, long amount)
    {
        var reply = master.Call("updateBattleRecord", new DocMap
        {
            ["playerId"] = rival.Player.id,
            ["add"] = new DocMap { [count] = amount },
        });

        Assert.Equal(400, reply.GetInt("code"));
        rival.Give([]);
        // No gem was seeded, so 0 is expected there; the other three are the constructor's
        // numbers.
        Assert.Equal([100, 0, 5, 5], rival.StoredNumbers("coin", "gem", "pvpWin", "pvpLose"));
        // Their next win, against a bot, is paid and stored as the game counts it.
        rival.EnterBotBattle(rivalPlays: false).WithBareHome();
        // Both sides drop to zero, the opponent's first, and the result must count as a win:
        // pvpWin goes from 5 to 6 while pvpLose stays 5.
        rival.RivalBoard.Manager.HP = 0;
        rival.Board.Manager.HP = 0;
        rival.ConfirmResult();
        Assert.Equal([100 + rival.MatchResult!.coin, 6, 5], rival.StoredNumbers("coin", "pvpWin", "pvpLose"));
    }
}
