using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Server.Rooms;

/// <summary>A player's place in a room. It belongs to the account, and outlasts the connection that sits in it.</summary>
internal sealed class Seat(int number, string userId, string nickname)
{
    public int Number => number;
    public string UserId => userId;
    public RoomProperties Properties { get; } = [];

    public Peer? Peer { get; set; }
    public DateTimeOffset LeftAt { get; set; }

    /// <summary>Whether the player was in the room, or came back to it, once its battle had begun.</summary>
    public bool HasBegun { get; set; }

    /// <summary>The network of the connection that last took this seat, which what it creates is charged to.</summary>
    public string? Network { get; set; }

    /// <summary>How many times a connection has taken this seat.</summary>
    public int Joins { get; set; }

    /// <summary>How many of the room's keys this player added.</summary>
    public int RoomKeys { get; set; }

    /// <summary>How many of the room's live objects this player created.</summary>
    public int Objects { get; set; }

    /// <summary>The lowest id that this player may still give a new object.</summary>
    public int NextViewId { get; set; }

    public SeatInfo Info => new(number, userId, nickname, Peer is not null, Properties);
}
