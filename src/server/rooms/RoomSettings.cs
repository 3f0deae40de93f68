namespace Quillbrook.Server.Rooms;

/// <summary>How a server hosts rooms.</summary>
public sealed record RoomSettings
{
    private const string RegionsVariable = "QUILLBROOK_ROOM_REGIONS";

    /// <summary>How much a room keeps for a returning player. An hour of battle needs a small part of it.</summary>
    public int BufferBytes { get; init; } = 8 * 1024 * 1024;

    /// <summary>
    /// What the seats of one network keep for returning players across all rooms. A seat keeps at most its room's share, which
    /// an hour of co-op fills, so this serves a class of forty in hour-long battles at once with room to spare.
    /// </summary>
    public long NetworkReplayBytes { get; init; } = 256 * 1024 * 1024;

    /// <summary>
    /// How many live objects the seats of one network may have created across all rooms. The master of a co-op battle holds
    /// some sixty at once, its board's dice and the enemies on the road; this gives each of a hundred players behind one
    /// address thirty times that, and holds some 9 MB.
    /// </summary>
    public long NetworkObjects { get; init; } = 200_000;

    /// <summary>
    /// How much the seats of one network may store as room and player properties across all rooms, and create rooms with,
    /// each value weighing one and one more for every 64 bytes that it took to send. The game's largest, a player's state of
    /// each wave at the last, weighs some 1,040; this gives each of a class of forty behind one address ten times that, and
    /// holds at most some 50 MB (an empty map, the most for its weight, is some hundred bytes) where one network's 400 rooms
    /// could otherwise hold 2 GB.
    /// </summary>
    public long NetworkValues { get; init; } = 500_000;

    /// <summary>
    /// How many room connections one network may hold at once. A game holds one, and up to four for a few seconds after it
    /// has lost its link; this serves a hundred players behind one address.
    /// </summary>
    public int NetworkSockets { get; init; } = 400;

    /// <summary>
    /// What the connections that fall behind may hold together, beyond a part of their own, of what waits to be sent to them.
    /// </summary>
    public int SharedBacklogBytes { get; init; } = 64 * 1024 * 1024;

    /// <summary>
    /// How long a new connection has to greet, in real time as the network's own. The game greets in its first message, so
    /// this is a round trip and plenty of slack, and still shorter than it takes to notice a silent peer.
    /// </summary>
    public TimeSpan GreetingTime { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>The regions whose rooms another server holds, each with that server's address.</summary>
    public IReadOnlyDictionary<string, Uri> Regions { get; init; } = new Dictionary<string, Uri>();

    /// <summary>Reads QUILLBROOK_ROOM_REGIONS, such as "us=https://us.example.com,eu=https://eu.example.com".</summary>
    public static RoomSettings FromEnvironment()
    {
        var regions = new Dictionary<string, Uri>();
        var entries = Environment.GetEnvironmentVariable(RegionsVariable) ?? "";
        foreach (var entry in entries.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (entry.Split('=', 2) is not [var region, var address] || !Uri.TryCreate(address, UriKind.Absolute, out var server))
                throw new ServerStartException($"{RegionsVariable} lists REGION=ADDRESS pairs, and \"{entry}\" is not one.");
            regions[region] = server;
        }

        return new() { Regions = regions };
    }
}
