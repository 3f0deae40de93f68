using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Accounts;

/// <summary>
/// Who shared a room lately. One client settles a battle for both sides, so it may report for the other, through the functions
/// that check this.
/// </summary>
public static class Encounters
{
    /// <summary>Longer than any battle lasts.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(3);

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
