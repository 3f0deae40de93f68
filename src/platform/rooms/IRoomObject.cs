using System.Numerics;
using Quillbrook.Engine;

namespace Quillbrook.Platform.Rooms;

/// <summary>A node that the master creates for the whole room from a template.</summary>
public interface IRoomObject
{
    RoomView View { get; }

    /// <summary>Runs on every client once the view is shared; on the creator, before the creation returns.</summary>
    void OnNetworkInstantiate(RoomSender sender, RoomValues data);
}

/// <summary>Where room objects come from, and where they go when the room is done with them.</summary>
public interface IRoomObjectPool
{
    /// <summary>Null when there is no such template.</summary>
    Node? Instantiate(string templateId, Vector2 position, float rotation);

    void Destroy(Node instance);
}
