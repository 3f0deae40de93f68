namespace Quillbrook.Protocol.Rooms;

/// <summary>A frame, a message or a value in it is not what the protocol or its receiver allows.</summary>
public sealed class RoomFormatException(string message, Exception? cause = null) : Exception(message, cause);
