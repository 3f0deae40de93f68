/*
 * Stores the outcome of a PvP battle for its players, awaiting each step before the next begins.
 * Write sets the order, and ForEachPayee runs a step for the own side and, when paysOther is set,
 * for the other player too. The own side's fields change in memory through Keep, which leaves
 * storing them to the background, while calls that wait for a service go through Attempt. IsOwn
 * chooses between the two ways.
 */
using Quillbrook.Game.Progression.Quests;
using Quillbrook.Game.Services.Rankings;
using static Quillbrook.Game.Battle.Results.CloudWrites;
using ValueOn = Quillbrook.Game.Services.Player.PlayerService.ValueOn;

namespace Quillbrook.Game.Battle.Results;

/// <summary>Writes the outcome of a public PvP battle to the cloud, one step after another.</summary>
/// <param name="paysOther">True against a person: the master writes for both.</param>
public sealed class PvpPayout(PvpOutcome own, PvpOutcome other, bool paysOther)
{
    private readonly PvpOutcome[] payees = paysOther ? [own, other] : [own];
    /// <summary>
    /// An index into Players, where the own side comes first: 0 if it won, 1 if the other did.
    /// </summary>
    private readonly int winner = own.Won ? 0 : 1;

    private static PlayerData Me => LocalDataManager.Instance.playerData;

    private List<PlayerGameData> Players => [own.Player, other.Player];

    /// <summary>
    /// Attempt logs a failure or a silence and returns, so the later steps still run; a silent
    /// service costs up to 5 seconds for each attempt.
    /// </summary>
    public async Task Write()
    {
        await ForEachPayee(WriteTrophies);
        await ForEachPayee(WriteTokens);
        await ForEachPayee(WriteStreak);
        await Keep(() => PlayerService.CountOwnMatch(own.Won), own.Won ? "pvpWin" : "pvpLose");
        // This and the history below stand outside ForEachPayee, so they run even when the other
        // side is not paid.
        await Attempt("SavePvpRecord", () => PlayerService.SavePvpRecord(other.Player.playerId, other.Won));
        await ForEachPayee(ReportQuests);
        await Attempt("AddPvpHistory", () => HistoryService.AddPvpHistory(Players, winner));
        await ForEachPayee(WriteRanking);
        await ForEachPayee(WriteMoney);
    }

    private async Task ForEachPayee(Func<PvpOutcome, Task> write)
    {
        foreach (var payee in payees)
            await write(payee);
    }

    private async Task WriteTrophies(PvpOutcome payee)
    {
        var level = payee.Player.level;
        if (payee.LevelChange != 0)
        {
            await (IsOwn(payee)
                ? Keep(() => Me.level = level, "level")
                : Attempt("UpdateLevel", () => PlayerService.UpdateLevel(level, IdOf(payee))));
            if (IsOwn(payee))
            {
                InAppEventManager.Log("rank", "level", level);
                InAppEventManager.Log($"rank_up_{level}");
            }
        }
        // Sent as a change, not as a total. PvpOutcome has already cut it for a player who is not
        // a bot: one with 5 trophies who would lose 8 is sent as -5.
        await Attempt("UpdateTrophy", () => PlayerService.UpdateTrophy(payee.Pay.Trophies, IdOf(payee)));
    }

    /// <summary>
    /// A loser's step ends at once. The own total is raised in memory and its field stored, while
    /// the other player's is raised by an ADD on the service.
    /// </summary>
    private Task WriteTokens(PvpOutcome payee) => !payee.Won ? Task.CompletedTask
        : IsOwn(payee) ? Keep(() => Me.pvpCardNum += payee.Pay.Tokens, "pvpCardNum")
        : Attempt("UpdatePvpCardNum", () => PlayerService.UpdatePvpCardNum(ValueOn.ADD, payee.Pay.Tokens, IdOf(payee)));

    private Task WriteStreak(PvpOutcome payee)
    {
        var wins = payee.Won ? 1 : 0;
        return IsOwn(payee)
            ? Keep(() => PlayerService.ExtendOwnStreak(wins), "pvpConsecWin", "pvpConsecWinHighest")
            : Attempt("UpdatePvpConsecWin", () => PlayerService.UpdatePvpConsecWin(wins, IdOf(payee)));
    }

    /// <summary>
    /// Quests are reported under a player's actual id on both sides, so this does not go through
    /// IdOf.
    /// </summary>
    private Task ReportQuests(PvpOutcome payee) => Attempt(
        "UnlockQuests", () => QuestManager.Instance.ReportBattle(IsOwn(payee) ? Me.id : payee.Player.playerId, payee.Quests));

    private Task WriteRanking(PvpOutcome payee) => Attempt(
        "SaveRanking", () => RankingService.SaveRanking(HistoryService.Pvp, payee.Player.playerId, Players, payee.Pay.Trophies));

    private async Task WriteMoney(PvpOutcome payee)
    {
        var (coins, gems) = (payee.Pay.Coins, payee.Pay.Gems);
        if (IsOwn(payee))
        {
            if (coins > 0)
                LocalDataManager.Instance.AddCoin(coins);
            if (gems > 0)
                LocalDataManager.Instance.AddGem(gems);
            // The own money is added through LocalDataManager with nothing to await, so the
            // service calls below are for the other player.
            return;
        }

        if (coins > 0)
            await Attempt("AddCoin", () => PlayerService.AddCoin(coins, IdOf(payee)));
        if (gems > 0)
            await Attempt("AddGem", () => PlayerService.AddGem(gems, IdOf(payee)));
    }

    /// <summary>
    /// Compares references because PvpOutcome is a record, whose == compares values; what matters
    /// here is which of the two objects it is.
    /// </summary>
    private bool IsOwn(PvpOutcome payee) => ReferenceEquals(payee, own);

    // The player service takes "" for the signed-in player.
    private string IdOf(PvpOutcome payee) => IsOwn(payee) ? "" : payee.Player.playerId;
}
