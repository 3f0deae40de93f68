using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Server.Rooms;

/// <summary>One signed-in connection to the room service.</summary>
internal sealed class Peer(RoomSocket socket, string userId, Request.Hello hello)
{
    public RoomSocket Socket => socket;
    public string UserId => userId;
    public string Nickname => hello.Nickname;
    public string Version => hello.Version;

    /// <summary>Changed only under the directory's lock.</summary>
    public Room? Room { get; set; }

    /// <summary>
    /// The bytes that the room told the others as this connection entered, not yet counted against what it may send: a
    /// return tells them all that its seat holds.
    /// </summary>
    public int Announced { get; set; }

    /// <summary>The requests of the frame at hand, kept from frame to frame so that reading one builds no list.</summary>
    public List<WireRequest> Requests { get; } = [];

    public void Send(Notice notice)
    {
        socket.Queue(RoomWire.Encode(notice));
        socket.Flush();
    }
}
