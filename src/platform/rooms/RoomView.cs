using Quillbrook.Engine;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Platform.Rooms;

/// <summary>
/// A node's identity in the room: a call on it reaches the same node on every client.
/// A view that no room shares runs its calls here at once, so a battle against the bot needs no code of its own.
/// </summary>
public sealed partial class RoomView
{
    private readonly RoomClient client = RoomClient.Instance;
    private readonly Dictionary<string, Handler> handlers = [];

    /// <summary>The view of a room object. It is shared from the moment when the room creates the object.</summary>
    public RoomView(Node owner) => Owner = owner;

    /// <summary>The view of something that the scene builds on every client, under the same id on all of them.</summary>
    public RoomView(Node owner, int sceneId)
        : this(owner)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sceneId);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(sceneId, RoomLimits.ViewBlock);
        if (client.InRoom)
            client.Objects.Share(this, sceneId);
    }

    public Node Owner { get; }

    /// <summary>0 while no room has shared this view.</summary>
    public int Id { get; internal set; }

    public bool IsShared => Id != 0;

    /// <summary>Who sent the call that is running.</summary>
    public RoomSender Sender => client.Sender;

    /// <summary>Writes this view's state on the master at every serialization tick, and reads it on the others.</summary>
    public Action<RoomStream>? Serialize { get; set; }

    public bool IsSynchronised { get; set; } = true;

    /// <summary>
    /// Whether the sender may make a call that is not the master's alone. One that it refuses is counted and dropped; a
    /// view that no room shares runs every call.
    /// </summary>
    public Func<string, RoomSender, bool>? Admits { get; set; }

    // A call that no handler here can take, or that its sender may not make, is counted and dropped without an exception:
    // a modified game may send thousands of them in a frame.
    internal void Receive(string name, object?[] arguments)
    {
        if (!handlers.TryGetValue(name, out var handler))
            client.Drop(name, "no such call here");
        else if (arguments.Length != handler.Arity)
            client.Drop(name, "a wrong count of values");
        else if (handler.MasterOnly && !Sender.WasMaster)
            return;
        else if (!handler.MasterOnly && IsShared && Admits?.Invoke(name, Sender) == false)
            client.Drop(name, "not the sender's to make");
        else
            handler.Unpack(new RoomValues(arguments));
    }

    private RoomView Register(string name, Handler handler)
    {
        handlers[name] = handler;
        return this;
    }

    /// <summary>The handler, when the call can go straight to it without its values being boxed.</summary>
    private T? Direct<T>(string name, RoomTarget target)
        where T : Delegate =>
        !IsShared && Includes(target) && handlers.TryGetValue(name, out var handler) ? handler.Method as T : null;

    private static bool Includes(RoomTarget target) => target is not (RoomTarget.Others or RoomTarget.OthersBuffered);

    private void Route(string name, RoomTarget target, object?[] arguments)
    {
        if (IsShared)
            client.Call(this, name, target, arguments);
        else
            Receive(name, RoomWire.Copy(arguments));
    }

    private sealed record Handler(Delegate Method, int Arity, bool MasterOnly, Action<RoomValues> Unpack);
}
