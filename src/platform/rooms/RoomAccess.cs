namespace Quillbrook.Platform.Rooms;

/// <summary>Where the room service is, and the token that proves the signed-in account to it.</summary>
public sealed record RoomAccess(Uri Server, string Token);
