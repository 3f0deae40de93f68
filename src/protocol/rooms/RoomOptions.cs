namespace Quillbrook.Protocol.Rooms;

/// <summary>How a new room is set up.</summary>
/// <param name="MaxPlayers">Once it has held this many, the room takes no newcomers again.</param>
/// <param name="SeatLife">How long a player who left or dropped may come back as the same player.</param>
/// <param name="Listed">The keys of the properties that the lobby shows and that a random join filters on.</param>
/// <param name="Properties">The room's first properties.</param>
public sealed record RoomOptions(int MaxPlayers, TimeSpan SeatLife, IReadOnlyList<string> Listed, RoomProperties Properties)
{
    public RoomProperties ListedProperties
    {
        get
        {
            var listed = new RoomProperties();
            foreach (var key in Listed.Where(Properties.ContainsKey))
                listed[key] = Properties[key];
            return listed;
        }
    }
}

/// <summary>A room as the lobby shows it.</summary>
public sealed record RoomListing(string Name, bool IsOpen, RoomProperties Properties);

/// <summary>One player's place in a room.</summary>
public sealed record SeatInfo(int Number, string UserId, string Nickname, bool IsActive, RoomProperties Properties);

/// <summary>What every client needs to build its copy of a room object.</summary>
public sealed record ObjectInfo(int ViewId, string Template, System.Numerics.Vector2 Position, float Rotation, object?[] Data);
