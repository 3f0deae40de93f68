using System.Diagnostics.CodeAnalysis;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Platform.Rooms;

/// <summary>An open connection to the room service. Disposing it sends what is on its way and closes it.</summary>
public interface IRoomLink : IDisposable
{
    Notice.Welcome Welcome { get; }

    /// <summary>Why the connection ended, from the moment when its last notice has been taken.</summary>
    DisconnectCause? Loss { get; }

    /// <summary>Called at the end of every game frame with that frame's encoded requests, which may be none.</summary>
    void Send(ReadOnlySpan<byte> requests);

    bool TryReceive([MaybeNullWhen(false)] out Notice notice);
}

/// <summary>Opens room connections. A host that provides its own can slow them down or cut them.</summary>
public interface IRoomNetwork
{
    /// <exception cref="RoomConnectException">The service cannot be reached, or does not accept the token.</exception>
    Task<IRoomLink> Connect(Uri server, string token, Request.Hello hello);
}

/// <summary>Why a client is no longer connected.</summary>
public enum DisconnectCause
{
    /// <summary>The game asked for it.</summary>
    Requested,
    Unreachable,
    NotSignedIn,

    /// <summary>The connection broke or timed out, or the server closed it.</summary>
    Lost,

    /// <summary>More had arrived than the game could still catch up with.</summary>
    FellBehind,

    /// <summary>One end sent what the other does not allow; trying again would end the same way.</summary>
    Rejected,
}

/// <summary>A connection to the room service could not be opened.</summary>
public sealed class RoomConnectException(DisconnectCause cause, Exception? inner = null)
    : Exception($"The room service could not be entered: {cause}.", inner)
{
    public DisconnectCause Cause => cause;
}
