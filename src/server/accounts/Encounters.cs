using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Functions;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Accounts;

/// <summary>
/// Who shared a room lately. One client settles a battle for both sides, so it may report for the other, through the functions
/// that check this.
/// </summary>
/// <remarks>
/// A pair's document holds when they last shared a room, how many rooms they shared since the last time that they had not met
/// for a <see cref="Lifetime"/>, and, for each of the two, how many settlements of each kind the other's game made on them. A
/// room is worth one battle, and so one settlement of each kind on each side: a game that settles a battle again and again
/// would otherwise drain the other player's trophies for as long as the meeting lasts. A document that holds only a date, as
/// one stored before rooms were counted, is worth one room.
/// </remarks>
public static class Encounters
{
    /// <summary>
    /// As long as a device keeps a report about the other side to send again: a battle's reports that were not heard go
    /// out at the player's next Home, which may be days later.
    /// </summary>
    public static readonly TimeSpan Lifetime = RequestIds.KeptOnDevice;

    // A battle against a bot leaves it at its level and off the boards. Every player meets the same bots, by level: a game
    // that moved one would send its strength to players of another level, and one that ranked them would take players' places.
    private static readonly string[] NeverOnBots = ["level", "ranking"];

    /// <summary>
    /// Notes that the two share a room. A new room is worth one more battle; coming back to the same room, after a lost
    /// connection, only keeps the meeting fresh.
    /// </summary>
    public static void Record(Transaction db, string accountId, string otherId, bool isNewRoom = true)
    {
        var live = Live(db, IdOf(accountId, otherId));
        var rooms = (live is null ? 0 : RoomsOf(live)) + (isNewRoom ? 1 : 0);
        var encounter = new DocMap { ["date"] = db.Now, ["rooms"] = rooms };
        if (live?.GetMap("spent") is { } spent)
            encounter["spent"] = spent;
        db.Set(PrivateCollections.Encounters, IdOf(accountId, otherId), encounter);
    }

    /// <summary>Whether the player is the caller, a bot, or someone whom the caller met lately.</summary>
    public static bool MayReportFor(Transaction db, Caller caller, string playerId) =>
        playerId == caller.AccountId
        || (db.Get(Collections.Players, playerId) is { } player && IsBot(player))
        || Live(db, IdOf(caller.AccountId, playerId)) is not null;

    /// <summary>
    /// Whether the caller may settle a battle of each of these kinds on the player, and if so spends one of each: always on
    /// themselves; on a bot, all but its level and its place on a board; on someone they met, as long as the rooms they
    /// shared hold one more of every kind.
    /// </summary>
    public static bool MaySettle(Transaction db, Caller caller, string playerId, IReadOnlyCollection<string> kinds)
    {
        if (playerId == caller.AccountId)
            return true;
        if (db.Get(Collections.Players, playerId) is { } player && IsBot(player))
            return !kinds.Any(NeverOnBots.Contains);
        var id = IdOf(caller.AccountId, playerId);
        if (Live(db, id) is not { } live)
            return false;

        var rooms = RoomsOf(live);
        var spent = live.GetMap("spent")?.Clone() ?? [];
        var side = spent.GetMap(SideOf(playerId, caller.AccountId))?.Clone() ?? [];
        if (kinds.Any(kind => side.GetInt(kind) >= rooms))
            return false;
        foreach (var kind in kinds)
            side[kind] = side.GetInt(kind) + 1;
        spent[SideOf(playerId, caller.AccountId)] = side;
        db.Update(PrivateCollections.Encounters, id, new DocMap { ["spent"] = spent });
        return true;
    }

    public static bool IsBot(Document player) => player.GetInt("teamLogic", -1) >= 0;

    /// <summary>
    /// How many rooms the two shared since they last met, which numbers the latest; 0 when they have not met lately.
    /// </summary>
    public static int RoomsShared(Transaction db, string accountId, string otherId) =>
        Live(db, IdOf(accountId, otherId)) is { } live ? RoomsOf(live) : 0;

    private static Document? Live(Transaction db, string id) =>
        db.Get(PrivateCollections.Encounters, id) is { } encounter && encounter.GetTime("date") > db.Now - Lifetime
            ? encounter
            : null;

    // One stored before rooms were counted holds only the date of one.
    private static int RoomsOf(Document encounter) => Math.Max(0, encounter.GetInt("rooms", 1));

    private static string IdOf(string a, string b) => string.CompareOrdinal(a, b) < 0 ? $"{a}:{b}" : $"{b}:{a}";

    // Which of the pair the settlements are on, as the id names them: "a" first, "b" second.
    private static string SideOf(string playerId, string otherId) => string.CompareOrdinal(playerId, otherId) < 0 ? "a" : "b";
}
