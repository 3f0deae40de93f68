using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Functions.Battles;

/// <summary>
/// When a player's trophy level and run of wins were last settled by a battle that another player's game reported, by the
/// server's time at which that battle ended. A report kept on a device may reach the server after a later battle's, and must
/// not undo what that one settled: an older level is not set, a win from before the last loss does not lengthen the run,
/// and a loss ends the run only when no later win was counted. A report that carries no date, as one kept on a device from
/// before reports were dated, is applied as it comes.
/// </summary>
internal sealed class Settlements
{
    private readonly Transaction db;
    private readonly string playerId;
    private readonly DateTime? endedAt;
    private DocMap? dates;
    private bool moved;

    public Settlements(Transaction db, string playerId, object? endedAt)
    {
        (this.db, this.playerId) = (db, playerId);
        // A battle cannot end after now: a later date would keep every other report from settling anything.
        if (endedAt is long milliseconds)
            this.endedAt = DateTimeOffset.FromUnixTimeMilliseconds(Math.Min(milliseconds, Millis(db.Now))).UtcDateTime;
    }

    /// <summary>Whether a date the report may carry is readable: whole milliseconds since 1970, or nothing.</summary>
    public static bool IsDate(object? endedAt) => endedAt is null or long and >= 0;

    /// <summary>Whether the report's level is no older than the one stored.</summary>
    public bool SetsLevel() => Settles("level", !Before("level"));

    /// <summary>Whether the report's win lengthens the run stored: it came after the loss that last ended it.</summary>
    public bool Lengthens() => Settles("won", !Before("lost"));

    /// <summary>Whether the report's loss ends the run stored: no win after it was counted.</summary>
    public bool Ends() => Settles("lost", !Before("lost")) && !Before("won");

    /// <summary>Stores the dates that this report moved on.</summary>
    public void Store()
    {
        if (moved)
            db.Set(PrivateCollections.Settlements, playerId, Dates);
    }

    private DocMap Dates => dates ??= db.Get(PrivateCollections.Settlements, playerId)?.Clone() ?? [];

    private bool Settles(string what, bool isNewer)
    {
        if (endedAt is { } date && isNewer && !(Dates.GetTime(what) > date))
        {
            Dates[what] = date;
            Dates["date"] = db.Now;
            moved = true;
        }
        return isNewer;
    }

    // Whether this report's battle ended before the stored one of that kind; an undated report never did.
    private bool Before(string what) => endedAt is { } date && Dates.GetTime(what) > date;

    private static long Millis(DateTime time) =>
        new DateTimeOffset(DateTime.SpecifyKind(time, DateTimeKind.Utc)).ToUnixTimeMilliseconds();
}
