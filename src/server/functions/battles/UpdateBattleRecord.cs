using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Permissions;

namespace Quillbrook.Server.Functions.Battles;

/// <summary>
/// Settles a battle on the record of the caller's opponent or co-op partner, whose game does not write it: "add" raises counts
/// and balances by what one battle pays, "level" sets the trophy level, and "won" lengthens their run of wins, or ends it, from
/// what is stored. Any of the three may come alone. A player who no longer exists is 404: the caller learns that nothing was
/// settled, and, having had an answer, does not send it again. Each of these is settled on a room mate once for each battle
/// that they began that pays it: one past that, or one that no such battle pays, is refused with 403 and a reason, and the
/// record stays as it was. The level is set to where the trophy road puts the trophies stored, as the trophies' own report
/// sets it too: a level is never the reporter's word. A bot's level is never set, as a battle against a bot leaves it where
/// it is.
/// </summary>
/// <remarks>
/// "endedAt" dates the battle, in milliseconds of the server's time: a level or a run's end that a later battle has settled
/// already is left as that one settled it, while the counts, which are sums, still apply.
/// </remarks>
public sealed class UpdateBattleRecord : CloudFunction
{
    // Far more than any battle pays the other side (some hundreds of coins with the shipped tables), and far enough from the top
    // of an int that the other player's own game can go on adding to what it holds.
    private const int MostPaid = 100_000;

    // What one battle adds to each count at most: a match is one win or one loss, and a co-op battle one play.
    private static readonly Dictionary<string, int> MostAdded = new()
    {
        ["coin"] = MostPaid,
        ["gem"] = MostPaid,
        ["pvpCardNum"] = MostPaid,
        ["pveCardNum"] = MostPaid,
        ["pvpWin"] = 1,
        ["pvpLose"] = 1,
        ["pveNum"] = 1,
    };

    public override Reply Run(FunctionCall call)
    {
        var (added, level, won) = (call.Request.GetMap("add") ?? [], call.Request.GetValue("level"), call.Request.GetValue("won"));
        var endedAt = call.Request.GetValue("endedAt");
        // The level is set as it comes, so it must be one that the trophy road has, as the owner's own write must.
        var isLevel = level is null || PlayerShape.Level(call.Remote).Fault(level) is null;
        if (!added.All(add => MostAdded.TryGetValue(add.Key, out var most) && IsCount(add.Value, most)) || !isLevel
            || won is not (null or bool) || (added.Count == 0 && level is null && won is null) || !Settlements.IsDate(endedAt))
            return Reply.Fail(400);
        if (call.Db.Get(Collections.Players, call.Request.GetString("playerId")) is not { } player)
            return Reply.Fail(404);
        if (call.SettleRefusal(player.Id, KindsOf(added, level, won)) is { } refusal)
            return Refused(refusal);

        var changes = new DocMap();
        foreach (var (field, value) in added)
            changes[field] = Raised(player, field, (long)value!);
        var settled = new Settlements(call.Db, player.Id, endedAt);
        // The level follows the trophies, as the road places them, whatever the report says: the battle's report of the
        // trophies, which may come before or after this one, sets it again.
        if (level is long levelAfter && settled.SetsLevel())
            changes["level"] = TrophyBounds.Of(call.Remote).LevelAt(player.GetInt("trophyNum")) ?? levelAfter;
        if (won is bool hasWon && (hasWon ? settled.Lengthens() : settled.Ends()))
            Lengthen(player, hasWon, changes);

        if (changes.Count > 0)
            call.UpdatePlayer(player, changes);
        settled.Store();
        // The room mate's entry in the player's history must say what the battle settled on them.
        if (player.Id != call.Player.Id && (won as bool? ?? WonBy(added)) is { } outcome)
            HistoryEntries.NoteOutcome(call.Db, player.Id, call.Player.Id, outcome);
        return Reply.Ok();
    }

    private static Reply Refused(string reason) => Reply.Fail(403).With("reason", reason);

    // What a battle settles once on the other player: each count, the match as won or lost, the level, and the run of wins.
    private static string[] KindsOf(DocMap added, object? level, object? won) =>
    [
        .. added.Select(add => add.Key is "pvpWin" or "pvpLose" ? "match" : add.Key).Distinct(),
        .. level is null ? Array.Empty<string>() : ["level"],
        .. won is null ? Array.Empty<string>() : ["run"],
    ];

    private static bool? WonBy(DocMap added) => added.Has("pvpWin") ? true : added.Has("pvpLose") ? false : null;

    // A win adds one to the run, which becomes the longest when it passes it; a loss ends it.
    private static void Lengthen(Document player, bool won, DocMap changes)
    {
        var streak = won ? Raised(player, "pvpConsecWin", 1) : 0;
        changes["pvpConsecWin"] = streak;
        if (streak > player.GetInt("pvpConsecWinHighest"))
            changes["pvpConsecWinHighest"] = streak;
    }

    // The other player wrote what is stored, so a count that is no int reads as 0, and one at the top of an int stays there:
    // what they hold never fails the report, and the sum is one that their game can read back.
    private static long Raised(Document player, string field, long by) => Math.Min(player.GetInt(field) + by, int.MaxValue);

    // An amount of the report: never negative, never past what a battle adds.
    private static bool IsCount(object? value, int most) => value is long amount and >= 0 && amount <= most;
}
