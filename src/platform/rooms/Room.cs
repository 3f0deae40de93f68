using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Platform.Rooms;

/// <summary>The room that this client is in. Its properties show a write once that has come back.</summary>
public sealed class Room
{
    private readonly List<RoomPlayer> seats = [];

    internal Room(Notice.Joined joined)
    {
        (Name, Properties) = (joined.Name, joined.Properties);
        seats.AddRange(joined.Seats.Select(seat => new RoomPlayer(seat, isLocal: seat.Number == joined.Seat)));
        LocalPlayer = At(joined.Seat);
        Master = At(joined.Master);
    }

    public string Name { get; }
    public RoomProperties Properties { get; }
    public RoomPlayer LocalPlayer { get; }
    public RoomPlayer Master { get; internal set; }

    /// <summary>Everybody who has a seat, also those who have left it.</summary>
    public IReadOnlyList<RoomPlayer> Players => seats;

    /// <summary>The other player of a room of two, here or away; null while nobody has come.</summary>
    public RoomPlayer? OtherPlayer => seats.Find(player => !player.IsLocal);

    public int ActivePlayerCount => seats.Count(player => player.IsActive);

    internal RoomPlayer At(int seat) => seats[seat - 1];

    internal RoomPlayer Enter(SeatInfo seat)
    {
        if (seat.Number > seats.Count)
            seats.Add(new RoomPlayer(seat, isLocal: false));
        At(seat.Number).IsActive = true;
        return At(seat.Number);
    }
}

/// <summary>A member of a room. The user id is the player's account id, vouched for by the service.</summary>
public sealed class RoomPlayer
{
    internal RoomPlayer(SeatInfo seat, bool isLocal) =>
        (Seat, UserId, Nickname, Properties, IsActive, IsLocal) =
        (seat.Number, seat.UserId, seat.Nickname, seat.Properties, seat.IsActive, isLocal);

    public int Seat { get; }
    public string UserId { get; }
    public string Nickname { get; }
    public RoomProperties Properties { get; }
    public bool IsLocal { get; }

    /// <summary>False while the player has left or dropped, and may still come back.</summary>
    public bool IsActive { get; internal set; }
}
