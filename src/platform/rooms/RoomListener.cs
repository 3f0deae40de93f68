using Quillbrook.Engine;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Platform.Rooms;

/// <summary>What one node wants to hear from the room service, for as long as that node is live.</summary>
public sealed class RoomListener
{
    internal RoomListener(Node owner) => Owner = owner;

    public Action? Connected { get; set; }
    public Action<DisconnectCause>? Disconnected { get; set; }

    /// <summary>Every open room on entering the lobby; after that, those that opened or closed.</summary>
    public Action<IReadOnlyList<RoomListing>>? RoomsListed { get; set; }

    /// <summary>Comes just before <see cref="Joined"/> on the client that created the room.</summary>
    public Action? Created { get; set; }
    public Action<Refusal>? CreateFailed { get; set; }

    /// <summary>Also after a rejoin: the old room objects are back in their pool by then, and the replay follows.</summary>
    public Action? Joined { get; set; }
    public Action<Refusal>? JoinFailed { get; set; }

    /// <summary>The room's history has been played back, and what arrives from now on is live.</summary>
    public Action? CaughtUp { get; set; }

    /// <summary>On request, and also just before <see cref="Disconnected"/> when the connection ends inside a room.</summary>
    public Action? Left { get; set; }

    public Action<RoomPlayer>? PlayerEntered { get; set; }
    public Action<RoomPlayer>? PlayerLeft { get; set; }
    public Action<RoomPlayer>? MasterChanged { get; set; }

    /// <summary>The master asks everybody, itself included, to load a scene. A peer names it, so check it first.</summary>
    public Action<string>? SceneRequested { get; set; }

    /// <summary>One notice for each write, the client's own included, whether or not a value differs.</summary>
    public Action<RoomProperties>? RoomChanged { get; set; }
    public Action<RoomPlayer, RoomProperties>? PlayerChanged { get; set; }

    internal Node Owner { get; }
}
