namespace Quillbrook.Protocol;

/// <summary>A request that the back end refused, or that never reached it.</summary>
public sealed class BackendException(int status, string message, int errorCode = 0) : Exception(message)
{
    /// <summary>The HTTP status; 0 when there was no answer.</summary>
    public int Status { get; } = status;

    /// <summary>One of <see cref="Accounts.AuthErrors"/> for a refused sign-in or link, else 0.</summary>
    public int ErrorCode { get; } = errorCode;

    /// <summary>For a request refused for now: how long to wait before it is let in, in whole seconds; else 0.</summary>
    public int RetrySeconds { get; init; }

    /// <summary>What to send with the request after the wait, which holds its place; none when no place is held.</summary>
    public string? Turn { get; init; }

    public static BackendException BadInput(string message) => new(400, message);

    public static BackendException NotSignedIn() => new(401, "This needs a valid sign-in token.");

    public static BackendException Forbidden(string message) => new(403, message);

    public static BackendException NotFound(string message) => new(404, message);

    /// <summary>A write that clashes with what another holds, as a name that another player has.</summary>
    public static BackendException Conflict(string message) => new(409, message);
}
