using System.Numerics;
using Quillbrook.Engine;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Platform.Rooms;

/// <summary>The views that the room shares, and the objects that its master creates and destroys for everybody.</summary>
public sealed class RoomObjects
{
    private const int FewestToSweep = 256;

    private readonly RoomClient client;
    private readonly SortedDictionary<int, RoomView> views = [];
    private int nextId;
    private int sweepAt = FewestToSweep;

    internal RoomObjects(RoomClient client) => this.client = client;

    public IRoomObjectPool? Pool { get; set; }

    /// <summary>Creates an object here at once, and on the others when it arrives. Null unless this is the master.</summary>
    public T? Create<T>(string template, Vector2 position, params object?[] data)
        where T : Node, IRoomObject
    {
        if (!client.IsMaster || !client.MaySend)
            return null;

        var info = new ObjectInfo(nextId++, template, position, 0, RoomWire.Copy(data));
        client.Send(new Request.CreateObject(info));
        return (T)Build(info, client.LocalSender);
    }

    /// <summary>Destroys an object for everybody, along with its buffered calls. Only the master can.</summary>
    public void Destroy(RoomView view)
    {
        if (client.IsMaster && client.MaySend && IsObject(view) && Find(view.Id) == view)
        {
            client.Send(new Request.DestroyObject(view.Id));
            Release(view.Id);
        }
    }

    /// <summary>Destroys every room object: for everybody on the master, and here alone once the room has been left.</summary>
    public void DestroyAll()
    {
        foreach (var view in views.Values.Where(IsObject).ToList())
        {
            if (client.InRoom)
                Destroy(view);
            else
                Release(view.Id);
        }
    }

    internal RoomView? Find(int id) =>
        views.TryGetValue(id, out var view) && view.Id == id && !view.Owner.IsDestroyed ? view : null;

    internal void Share(RoomView view, int id)
    {
        (view.Id, view.IsSynchronised) = (id, true);
        views[id] = view;
        if (views.Count >= sweepAt)
            Sweep();
    }

    // The room keeps an object until the master destroys it, and a dice that leaves the board is never destroyed there:
    // only its node is. Views that no call can reach any more are let go, or they would keep every such node alive, as
    // many as the master cares to make, and every tick would look them all over.
    private void Sweep()
    {
        foreach (var id in views.Keys.Where(id => Find(id) is null).ToList())
            views.Remove(id);
        sweepAt = Math.Max(FewestToSweep, 2 * views.Count);
    }

    /// <summary>Clears the board for a join, whose replay brings back whatever still exists.</summary>
    internal void Reset(int firstViewId)
    {
        DestroyAll();
        nextId = firstViewId;
    }

    internal Node Build(ObjectInfo info, RoomSender sender)
    {
        var node = Pool?.Instantiate(info.Template, info.Position, info.Rotation);
        if (node is not IRoomObject instance)
            throw new RoomFormatException($"\"{info.Template}\" is not the template of a room object.");

        Share(instance.View, info.ViewId);
        try
        {
            instance.OnNetworkInstantiate(sender, new RoomValues(info.Data));
            return node;
        }
        catch (RoomFormatException)
        {
            Release(info.ViewId);
            throw;
        }
    }

    // The view keeps its id, so a late call on it is dropped and not mistaken for play without a room.
    internal void Release(int id)
    {
        var view = Find(id);
        views.Remove(id);
        if (view is not null)
            Pool?.Destroy(view.Owner);
    }

    internal void WriteTicks()
    {
        foreach (var view in views.Values.Where(Ticks).ToList())
        {
            var stream = new RoomStream();
            view.Serialize?.Invoke(stream);
            if (stream.Written is { Length: > 0 } state)
                client.Send(new Request.Tick(view.Id, state));
        }
    }

    internal void ReadTick(Notice.Ticked tick)
    {
        if (Find(tick.ViewId) is { } view && Ticks(view))
            view.Serialize?.Invoke(new RoomStream(tick.State));
    }

    private static bool IsObject(RoomView view) => view.Id >= RoomLimits.ViewBlock;

    private static bool Ticks(RoomView view) => view is { IsSynchronised: true, Serialize: not null, Owner.IsLive: true };
}
