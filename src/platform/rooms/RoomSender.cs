namespace Quillbrook.Platform.Rooms;

/// <summary>Where the message that is being handled came from. The service stamps it, so a peer cannot forge it.</summary>
/// <param name="UserId">The sender's user id; empty outside a room.</param>
/// <param name="IsLocal">This client sent it.</param>
/// <param name="WasMaster">The sender was the master when it was sent, whoever is now.</param>
/// <param name="IsReplayed">It is history, played back after a rejoin: rebuild state from it, but deal no damage.</param>
public readonly record struct RoomSender(string UserId, bool IsLocal, bool WasMaster, bool IsReplayed)
{
    /// <summary>A client that plays without a room is its own master.</summary>
    public static RoomSender Alone => new("", IsLocal: true, WasMaster: true, IsReplayed: false);
}
