using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Functions;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Accounts;

/// <summary>
/// Who began a battle together lately, and of what kind. One client settles a battle for both sides, so it may report for the
/// other, through the functions that check this, in what that kind of battle pays.
/// </summary>
/// <remarks>
/// A pair's document holds when they last began a battle or came back to it, how many battles of each kind they began since
/// the last time that they had not met for a <see cref="Lifetime"/>, and, for each of the two, how many settlements of each
/// kind the other's game made on them. A battle is worth one settlement of each kind that it pays on each side: a game that
/// settles a battle again and again would otherwise drain the other player's trophies for as long as the meeting lasts. A
/// battle begins when the master starts it with both sides' games loaded, so a room that somebody only stepped into is worth
/// nothing. A document stored before battles were told apart counts "rooms" alone, each worth one settlement of every kind, as
/// it was when stored; one that holds only a date, as one stored before rooms were counted, is worth one room.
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

    /// <summary>Notes that the two began a battle of this kind, worth one more settlement of each that it pays.</summary>
    public static void Begin(Transaction db, string accountId, string otherId, SharedBattle battle)
    {
        var live = Live(db, IdOf(accountId, otherId));
        var battles = live?.GetMap("battles")?.Clone() ?? [];
        var name = BattlePay.NameOf(battle);
        battles[name] = battles.GetInt(name) + 1;
        var encounter = new DocMap { ["date"] = db.Now, ["rooms"] = live is null ? 0 : RoomsOf(live), ["battles"] = battles };
        if (live?.GetMap("spent") is { } spent)
            encounter["spent"] = spent;
        db.Set(PrivateCollections.Encounters, IdOf(accountId, otherId), encounter);
    }

    /// <summary>Keeps the meeting fresh when a player comes back to a battle that the two began: it is worth no more.</summary>
    public static void Return(Transaction db, string accountId, string otherId)
    {
        if (Live(db, IdOf(accountId, otherId)) is not null)
            db.Update(PrivateCollections.Encounters, IdOf(accountId, otherId), new DocMap { ["date"] = db.Now });
    }

    /// <summary>
    /// Whether the caller may name the player in a co-op team's report: the player is the caller, a bot, or someone with whom
    /// the caller began a co-op battle lately, or shared a room before battles were told apart.
    /// </summary>
    public static bool MayReportFor(Transaction db, Caller caller, string playerId) =>
        playerId == caller.AccountId
        || (db.Get(Collections.Players, playerId) is { } player && IsBot(player))
        || (Live(db, IdOf(caller.AccountId, playerId)) is { } live
            && (!live.Has("battles") || RoomsOf(live) > 0
                || live.GetMap("battles")?.GetInt(BattlePay.NameOf(SharedBattle.Coop)) > 0));

    /// <summary>
    /// Whether the caller may settle a battle of each of these kinds on the player, and if so spends one of each: always on
    /// themselves; on a bot, all but its level and its place on a board; on someone with whom they began battles lately, as
    /// long as the battles that pay each of these hold one more of it.
    /// </summary>
    public static bool MaySettle(Transaction db, Caller caller, string playerId, IReadOnlyCollection<string> kinds) =>
        Refusal(db, caller, playerId, kinds) is null;

    /// <summary>As <see cref="MaySettle"/>: null when the caller may settle these, having spent them; else why not.</summary>
    public static string? Refusal(Transaction db, Caller caller, string playerId, IReadOnlyCollection<string> kinds)
    {
        if (playerId == caller.AccountId)
            return null;
        if (db.Get(Collections.Players, playerId) is { } player && IsBot(player))
            return kinds.Any(NeverOnBots.Contains) ? "A battle against a bot leaves its level and its boards as they are." : null;
        var id = IdOf(caller.AccountId, playerId);
        if (Live(db, id) is not { } live)
            return "The two have begun no battle together lately.";

        var spent = live.GetMap("spent")?.Clone() ?? [];
        var side = spent.GetMap(SideOf(playerId, caller.AccountId))?.Clone() ?? [];
        if (kinds.FirstOrDefault(kind => PaidFor(live, kind) == 0) is { } unpaid)
            return $"No battle that the two began lately pays {unpaid} to the other side.";
        if (kinds.Any(kind => side.GetInt(kind) >= PaidFor(live, kind)))
            return "Every battle that the two began lately has been settled on this player already.";
        foreach (var kind in kinds)
            side[kind] = side.GetInt(kind) + 1;
        spent[SideOf(playerId, caller.AccountId)] = side;
        db.Update(PrivateCollections.Encounters, id, new DocMap { ["spent"] = spent });
        return null;
    }

    public static bool IsBot(Document player) => player.GetInt("teamLogic", -1) >= 0;

    /// <summary>
    /// How many battles the two began, or rooms of the previous version they shared, since they last met, which numbers the
    /// latest; 0 when they have not met lately.
    /// </summary>
    public static int RoomsShared(Transaction db, string accountId, string otherId) =>
        Live(db, IdOf(accountId, otherId)) is { } live
            ? RoomsOf(live) + Enum.GetValues<SharedBattle>().Sum(battle => Math.Max(0, live.GetMap("battles")?.GetInt(BattlePay.NameOf(battle)) ?? 0))
            : 0;

    private static Document? Live(Transaction db, string id) =>
        db.Get(PrivateCollections.Encounters, id) is { } encounter && encounter.GetTime("date") > db.Now - Lifetime
            ? encounter
            : null;

    // How many of the battles begun lately pay this settlement: each room of the previous version paid all.
    private static int PaidFor(Document encounter, string kind)
    {
        var battles = encounter.GetMap("battles");
        var paying = Enum.GetValues<SharedBattle>().Where(battle => BattlePay.Of(battle).Contains(kind));
        return RoomsOf(encounter) + paying.Sum(battle => Math.Max(0, battles?.GetInt(BattlePay.NameOf(battle)) ?? 0));
    }

    // The rooms that the previous version counted. One stored before rooms were counted holds only the date of one; one that
    // counts battles counts only what it carried over.
    private static int RoomsOf(Document encounter) => Math.Max(0, encounter.GetInt("rooms", encounter.Has("battles") ? 0 : 1));

    private static string IdOf(string a, string b) => string.CompareOrdinal(a, b) < 0 ? $"{a}:{b}" : $"{b}:{a}";

    // Which of the pair the settlements are on, as the id names them: "a" first, "b" second.
    private static string SideOf(string playerId, string otherId) => string.CompareOrdinal(playerId, otherId) < 0 ? "a" : "b";
}
