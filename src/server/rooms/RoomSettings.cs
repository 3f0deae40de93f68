namespace Quillbrook.Server.Rooms;

/// <summary>How a server hosts rooms.</summary>
public sealed record RoomSettings
{
    /// <summary>How much a room keeps for a returning player. An hour of battle needs a small part of it.</summary>
    public int BufferBytes { get; init; } = 8 * 1024 * 1024;

    /// <summary>The regions whose rooms another server holds, each with that server's address.</summary>
    public IReadOnlyDictionary<string, Uri> Regions { get; init; } = new Dictionary<string, Uri>();
}
