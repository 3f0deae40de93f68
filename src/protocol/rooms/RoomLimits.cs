namespace Quillbrook.Protocol.Rooms;

/// <summary>The bounds and addresses that both ends of a room connection go by.</summary>
public static class RoomLimits
{
    public const string Path = "/rooms";

    public const int MaxPlayers = 8;
    public const int MaxNameLength = 128;
    public const int MaxProperties = 256;

    /// <summary>
    /// One stored property value, encoded. The game's largest is a player's battle data of a few hundred bytes; with the
    /// count above and the key's bound below, all that a room and its seats store still reaches a player who joins,
    /// whatever a peer wrote.
    /// </summary>
    public const int MaxPropertyBytes = 4 * 1024;

    /// <summary>A stored property's key, encoded. The game's are names of some twenty letters.</summary>
    public const int MaxKeyBytes = 128;

    public const int MaxMessageBytes = 64 * 1024;
    public const int MaxFrameBytes = 1024 * 1024;

    /// <summary>
    /// What the lobby may show of one room, encoded. The game lists a few small values; every player in the lobby gets the
    /// listing of every open room at once, so tens of thousands of them still fit in what a connection may have waiting.
    /// </summary>
    public const int MaxListedBytes = 512;

    /// <summary>A scene's views have fixed ids below this; each join gets a block this large for its objects.</summary>
    public const int ViewBlock = 1_000_000;

    public static readonly TimeSpan MaxSeatLife = TimeSpan.FromMinutes(10);

    // Together these find a silent peer within seven seconds.
    public static readonly TimeSpan KeepAliveInterval = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan KeepAliveTimeout = TimeSpan.FromSeconds(4);
}
