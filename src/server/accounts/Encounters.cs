using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Functions;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Accounts;

/// <summary>
/// Who shared a room lately. One client settles a battle for both sides, so it may report for the other, through the functions
/// that check this.
/// </summary>
public static class Encounters
{
    /// <summary>
    /// As long as a device keeps a report about the other side to send again: a battle's reports that were not heard go
    /// out at the player's next Home, which may be days later.
    /// </summary>
    public static readonly TimeSpan Lifetime = RequestIds.KeptOnDevice;

    public static void Record(Transaction db, string accountId, string otherId) =>
        db.Set(PrivateCollections.Encounters, IdOf(accountId, otherId), new DocMap { ["date"] = db.Now });

    /// <summary>Whether the player is the caller, a bot, or someone whom the caller met lately.</summary>
    public static bool MayReportFor(Transaction db, Caller caller, string playerId) =>
        playerId == caller.AccountId
        || (db.Get(Collections.Players, playerId) is { } player && IsBot(player))
        || db.Get(PrivateCollections.Encounters, IdOf(caller.AccountId, playerId))?.GetTime("date") > db.Now - Lifetime;

    public static bool IsBot(Document player) => player.GetInt("teamLogic", -1) >= 0;

    private static string IdOf(string a, string b) => string.CompareOrdinal(a, b) < 0 ? $"{a}:{b}" : $"{b}:{a}";
}
