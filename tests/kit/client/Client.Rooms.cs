using Quillbrook.Platform.Rooms;

namespace Quillbrook.Kit;

public sealed partial class Client
{
    /// <summary>Connects to the room service, creates or joins a room by <paramref name="enter"/>, and waits to be in it.</summary>
    public void EnterRoom(Action<RoomClient> enter)
    {
        App.MakeCurrent();
        var rooms = RoomClient.Instance;
        rooms.Connect();
        WaitUntil(() => rooms.IsConnected);
        enter(rooms);
        WaitUntil(() => rooms.InRoom);
    }
}
