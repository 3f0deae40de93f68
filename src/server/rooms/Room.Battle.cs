using Quillbrook.Protocol.Rooms;
using Quillbrook.Rules;
using Quillbrook.Server.Accounts;

namespace Quillbrook.Server.Rooms;

/// <summary>
/// The keys through which the games of a room start their battle, and tell what kind of battle it is. The game spells them the
/// same in its own table.
/// </summary>
internal static class BattleKeys
{
    public const string StartTime = "ROOM_START_TIME";
    public const string EndGame = "ROOM_END_GAME";
    public const string DidLoadGame = "PLAYER_DID_LOAD_GAME";
    public const string DidLoadTeam = "PLAYER_DID_LOAD_TEAM";
    public const string RoomType = "RT";
    public const string FriendRoom = "RT_FRIEND";
    public const string GameMode = "GM";
}

internal sealed partial class Room
{
    private SharedBattle? battle;

    // Whose game settles the battle: the master's as long as it runs, and the one that ended it once it has ended. The store
    // holds the one before the latest change until the service tells it.
    private bool hasEnded;
    private string? settler, stored;

    /// <summary>The battle that the room's players began, once the master has started it; null before.</summary>
    public SharedBattle? Battle
    {
        get
        {
            lock (gate)
                return battle;
        }
    }

    /// <summary>The account whose game settles the battle, as the store was last told; null before the battle.</summary>
    public string? Settler
    {
        get
        {
            lock (gate)
                return stored;
        }
    }

    /// <summary>
    /// Notes that the player has come back to the room. Once its battle has begun, a player who was away as it began begins it
    /// now, with the accounts that began it before: those, and whether this one had begun it already; null before the battle.
    /// </summary>
    public (SharedBattle Battle, string[] With, bool WasIn)? Return(Peer peer)
    {
        lock (gate)
        {
            if (battle is not { } kind || SeatOf(peer) is not { } seat)
                return null;
            var wasIn = seat.HasBegun;
            seat.HasBegun = true;
            return (kind, [.. seats.Where(other => other != seat && other.HasBegun).Select(other => other.UserId)], wasIn);
        }
    }

    /// <summary>
    /// When another game has taken the master's place since the store was last told, before the battle ended: the battle,
    /// the accounts that began it, and the game that settled it before and the one that settles it now. Null when nothing
    /// changed. The master's game ends the battle and settles it on both sides, so a master who goes home after the end
    /// leaves it to nobody else, while one who dropped out before the end leaves it to the game that plays on.
    /// </summary>
    public (SharedBattle Battle, string[] With, string From, string To)? SettlerChange()
    {
        lock (gate)
        {
            if (battle is not { } kind || stored is not { } before)
                return null;
            if (!hasEnded)
                settler = seats[master - 1].UserId;
            if (settler is not { } now || now == before)
                return null;
            stored = now;
            return (kind, [.. seats.Where(seat => seat.HasBegun).Select(seat => seat.UserId)], before, now);
        }
    }

    // What the battle's keys held before a change of the room's properties.
    private (object? Start, object? End) BattleMarks() =>
        (properties.GetValueOrDefault(BattleKeys.StartTime), properties.GetValueOrDefault(BattleKeys.EndGame));

    /// <summary>
    /// Follows the battle through a change of the room's properties, given what its keys held before: its start, and its end
    /// once the master writes who won, after which the one who settles it stays as it is.
    /// </summary>
    /// <returns>The accounts that began the battle, when this change began it; else none.</returns>
    private string[] Follow(Stamp from, (object? Start, object? End) before)
    {
        if (battle is not null && !hasEnded && from.WasMaster && properties.TryGetValue(BattleKeys.EndGame, out var end)
            && !ReferenceEquals(before.End, end))
        {
            hasEnded = true;
            settler = seats[from.Seat - 1].UserId;
        }

        return Begins(from, before.Start);
    }

    /// <summary>
    /// Whether the master's change of the room's properties, <paramref name="startBefore"/> being the start time that the room
    /// held before it, began the battle. Each game marks its own seat once it has loaded the battle, and again once it has set
    /// up the other side's board; the master writes the start time once every seat holds both marks. Only then did both sides
    /// begin, and only those in the room as it began: a room that somebody stepped into and left before began nothing for
    /// them, unless they come back to the battle.
    /// </summary>
    /// <returns>The accounts that began it; empty when the change began nothing.</returns>
    private string[] Begins(Stamp from, object? startBefore)
    {
        if (battle is not null || !from.WasMaster || seats.Count < 2
            || ReferenceEquals(startBefore, properties.GetValueOrDefault(BattleKeys.StartTime)))
            return [];
        if (!seats.TrueForAll(seat => seat.Properties.Get(BattleKeys.DidLoadGame, false)
                && seat.Properties.Get(BattleKeys.DidLoadTeam, false)))
            return [];

        battle = KindOfBattle();
        settler = stored = seats[master - 1].UserId;
        foreach (var seat in seats)
            seat.HasBegun = seat.Peer is not null;
        return [.. seats.Where(seat => seat.HasBegun).Select(seat => seat.UserId)];
    }

    // As both games read it: the room's mode, PvP unless it says co-op. A room joined by its code, or marked as a friend's, pays
    // no PvP battle, and one whose mode was changed after it was listed is one whose two games may have played different
    // battles, which pays nothing.
    private SharedBattle KindOfBattle()
    {
        var mode = properties.Get(BattleKeys.GameMode, GameMode.PVP);
        if (listed.ContainsKey(BattleKeys.GameMode) && listed.Get(BattleKeys.GameMode, GameMode.PVP) != mode)
            return SharedBattle.Unpaid;
        var isFriends = isListed || properties.Get(BattleKeys.RoomType, "") == BattleKeys.FriendRoom
            || listed.Get(BattleKeys.RoomType, "") == BattleKeys.FriendRoom;
        return mode == GameMode.PVE ? SharedBattle.Coop : isFriends ? SharedBattle.Unpaid : SharedBattle.PaidPvp;
    }
}
