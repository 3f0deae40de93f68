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
/// the last time that they had not met for a <see cref="Lifetime"/>, how many of those each side's game settles, and, for
/// each of the two, how many settlements of each kind the other's game made on them. A battle is settled by the game of its
/// master, or of the player who took the master's place before it ended, and is worth one settlement of each kind that it
/// pays on the other side, to that game alone: a game that settles a battle again and again would otherwise drain the other
/// player's trophies for as long as the meeting lasts, and the side that did not settle it could settle it again. A battle
/// begins when the master starts it with both sides' games loaded, so a room that somebody only stepped into is worth
/// nothing. A battle counted before the document told who settles it may be settled by either side, as when it was stored;
/// one stored before battles were told apart counts "rooms" alone, each worth one settlement of every kind; one that holds
/// only a date, as one stored before rooms were counted, is worth one room.
/// </remarks>
public static class Encounters
{
    // The settlers' slot of battles whose master was neither of the pair.
    private const string Nobody = "none";

    /// <summary>
    /// As long as a device keeps a report about the other side to send again: a battle's reports that were not heard go
    /// out at the player's next Home, which may be days later.
    /// </summary>
    public static readonly TimeSpan Lifetime = RequestIds.KeptOnDevice;

    // A battle against a bot leaves it at its level and off the boards. Every player meets the same bots, by level: a game
    // that moved one would send its strength to players of another level, and one that ranked them would take players' places.
    private static readonly string[] NeverOnBots = ["level", "ranking"];

    /// <summary>
    /// Notes that the two began a battle of this kind, settled by the game of <paramref name="settlerId"/>, worth one more
    /// settlement of each that it pays on the other side.
    /// </summary>
    public static void Begin(Transaction db, string accountId, string otherId, SharedBattle battle, string? settlerId)
    {
        var live = Live(db, IdOf(accountId, otherId));
        var battles = live?.GetMap("battles")?.Clone() ?? [];
        var name = BattlePay.NameOf(battle);
        battles[name] = battles.GetInt(name) + 1;
        var settlers = live?.GetMap("settlers")?.Clone() ?? [];
        Count(settlers, SlotOf(accountId, otherId, settlerId), name, +1);
        var encounter = new DocMap
        {
            ["date"] = db.Now,
            ["rooms"] = live is null ? 0 : RoomsOf(live),
            ["battles"] = battles,
            ["settlers"] = settlers,
        };
        if (live?.GetMap("spent") is { } spent)
            encounter["spent"] = spent;
        db.Set(PrivateCollections.Encounters, IdOf(accountId, otherId), encounter);
    }

    /// <summary>
    /// Notes that the game of <paramref name="toId"/> took the master's place from that of <paramref name="fromId"/> in a
    /// battle of this kind that the two began, before it ended: it settles the battle now.
    /// </summary>
    /// <remarks>The counts move by one either way, so that two moves stored in either order leave them right.</remarks>
    public static void Move(Transaction db, string accountId, string otherId, SharedBattle battle, string fromId, string toId)
    {
        var (from, to) = (SlotOf(accountId, otherId, fromId), SlotOf(accountId, otherId, toId));
        if (from == to || Live(db, IdOf(accountId, otherId)) is not { } live)
            return;
        var settlers = live.GetMap("settlers")?.Clone() ?? [];
        var name = BattlePay.NameOf(battle);
        Count(settlers, from, name, -1);
        Count(settlers, to, name, +1);
        db.Update(PrivateCollections.Encounters, IdOf(accountId, otherId), new DocMap { ["settlers"] = settlers });
    }

    /// <summary>Keeps the meeting fresh when a player comes back to a battle that the two began: it is worth no more.</summary>
    public static void Return(Transaction db, string accountId, string otherId)
    {
        if (Live(db, IdOf(accountId, otherId)) is not null)
            db.Update(PrivateCollections.Encounters, IdOf(accountId, otherId), new DocMap { ["date"] = db.Now });
    }

    /// <summary>
    /// Whether the caller may name the player in a co-op team's report: the player is the caller, a bot, or someone with whom
    /// the caller lately began a co-op battle that the caller's game settles, or shared a room before battles were told apart.
    /// </summary>
    public static bool MayReportFor(Transaction db, Caller caller, string playerId) =>
        playerId == caller.AccountId
        || (db.Get(Collections.Players, playerId) is { } player && IsBot(player))
        || Settles(db, caller.AccountId, playerId, SharedBattle.Coop);

    /// <summary>
    /// Whether the game of <paramref name="settlerId"/> settles on the player some battle of this kind that the two began
    /// lately, or a room that they shared before battles were told apart.
    /// </summary>
    public static bool Settles(Transaction db, string settlerId, string playerId, SharedBattle battle) =>
        Live(db, IdOf(settlerId, playerId)) is { } live
        && (!live.Has("battles") || RoomsOf(live) > 0 || SettledOn(live, SideOf(playerId, settlerId), battle) > 0);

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

        var on = SideOf(playerId, caller.AccountId);
        var spent = live.GetMap("spent")?.Clone() ?? [];
        var side = spent.GetMap(on)?.Clone() ?? [];
        if (kinds.FirstOrDefault(kind => PaidFor(live, kind, null) == 0) is { } unpaid)
            return $"No battle that the two began lately pays {unpaid} to the other side.";
        if (kinds.Any(kind => PaidFor(live, kind, on) == 0))
            return "The other player's game settles the battles that the two began lately.";
        if (kinds.Any(kind => side.GetInt(kind) >= PaidFor(live, kind, on)))
            return "Every battle that the two began lately has been settled on this player already.";
        foreach (var kind in kinds)
            side[kind] = side.GetInt(kind) + 1;
        spent[on] = side;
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
            ? RoomsOf(live) + Enum.GetValues<SharedBattle>().Sum(battle => Begun(live, battle))
            : 0;

    private static Document? Live(Transaction db, string id) =>
        db.Get(PrivateCollections.Encounters, id) is { } encounter && encounter.GetTime("date") > db.Now - Lifetime
            ? encounter
            : null;

    // How many of the battles begun lately pay this settlement on the side named, "a" or "b", by the other side's game, or on
    // either side by either game when none is named: each room of the previous version paid all.
    private static int PaidFor(Document encounter, string kind, string? on)
    {
        var paying = Enum.GetValues<SharedBattle>().Where(battle => BattlePay.Of(battle).Contains(kind));
        return RoomsOf(encounter) + paying.Sum(battle => on is null ? Begun(encounter, battle) : SettledOn(encounter, on, battle));
    }

    // The battles of this kind that the other side's game settles on the side named, with those counted before the document
    // told who settles each, which either side's game may settle.
    private static int SettledOn(Document encounter, string on, SharedBattle battle)
    {
        var settlers = encounter.GetMap("settlers");
        var name = BattlePay.NameOf(battle);
        int By(string slot) => Math.Max(0, settlers?.GetMap(slot)?.GetInt(name) ?? 0);
        var told = By("a") + By("b") + By(Nobody);
        return Math.Max(0, Begun(encounter, battle) - told) + By(on == "a" ? "b" : "a");
    }

    private static int Begun(Document encounter, SharedBattle battle) =>
        Math.Max(0, encounter.GetMap("battles")?.GetInt(BattlePay.NameOf(battle)) ?? 0);

    private static void Count(DocMap settlers, string slot, string name, int by)
    {
        var counts = settlers.GetMap(slot)?.Clone() ?? [];
        counts[name] = counts.GetInt(name) + by;
        settlers[slot] = counts;
    }

    // The rooms that the previous version counted. One stored before rooms were counted holds only the date of one; one that
    // counts battles counts only what it carried over.
    private static int RoomsOf(Document encounter) => Math.Max(0, encounter.GetInt("rooms", encounter.Has("battles") ? 0 : 1));

    private static string IdOf(string a, string b) => string.CompareOrdinal(a, b) < 0 ? $"{a}:{b}" : $"{b}:{a}";

    // Which of the pair the settlements are on, as the id names them: "a" first, "b" second.
    private static string SideOf(string playerId, string otherId) => string.CompareOrdinal(playerId, otherId) < 0 ? "a" : "b";

    // Whose game settles a battle of the pair, as the id names them; a master outside the pair settles it on neither.
    private static string SlotOf(string accountId, string otherId, string? settlerId) =>
        settlerId == accountId ? SideOf(accountId, otherId) : settlerId == otherId ? SideOf(otherId, accountId) : Nobody;
}
