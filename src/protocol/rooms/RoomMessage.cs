namespace Quillbrook.Protocol.Rooms;

/// <summary>What a client and the room service tell each other; on the wire, a list that starts with its kind.</summary>
public abstract record RoomMessage
{
    internal abstract object?[] Fields { get; }
}

/// <summary>Who sent a relayed message, as the service saw it.</summary>
public readonly record struct Stamp(int Seat, bool WasMaster);

/// <summary>Whom the service passes a call on to.</summary>
public enum Audience
{
    Everyone,
    Others,
    Master,
}

/// <summary>Why the service would not create or open a room.</summary>
public enum Refusal
{
    NoSuchRoom = 1,
    NoMatch,
    RoomClosed,
    NameTaken,
    AlreadySeated,
    NoSeat,
    TooMuchToReplay,

    /// <summary>The creator's network lists as many rooms in the lobby as it may at once.</summary>
    TooManyListed,
}
