namespace Quillbrook.Platform.Rooms;

/// <summary>Who runs a call. A buffered call is kept by the room and replayed to whoever rejoins, its sender included.</summary>
public enum RoomTarget
{
    /// <summary>This client at once, the others when it arrives.</summary>
    All,

    /// <summary>Everybody when it arrives, so that all run it at the same place in the room's order.</summary>
    AllViaServer,
    AllViaServerBuffered,
    Others,
    OthersBuffered,

    /// <summary>The master; at once when that is this client.</summary>
    Master,
}
