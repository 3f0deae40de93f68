using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Platform.Transport;

/// <summary>How a request ended. <paramref name="Status"/> is 0 when there was no answer.</summary>
/// <param name="IsUnsent">The request never left: no connection was made.</param>
public sealed record WebReply(int Status, string Text, string Error, bool IsUnsent = false)
{
    public bool IsSuccess => Status is >= 200 and < 300;

    /// <summary>Whether the server may have done the work of a request whose answer never came.</summary>
    public bool IsUnheard => Status == 0 && !IsUnsent;

    /// <summary>The body as a record.</summary>
    /// <exception cref="BackendException">The request failed.</exception>
    internal T Read<T>() => IsSuccess ? DocJson.ParseTagged(Text).To<T>() : throw Failure();

    private BackendException Failure()
    {
        // What answers may also be a proxy, with a page of its own.
        var refusal = Text.StartsWith('{') ? DocJson.ParseMap(Text) : [];
        return new BackendException(Status, refusal.GetString("error", Error), refusal.GetInt("errorCode"))
        {
            RetrySeconds = Math.Max(0, refusal.GetInt("retryAfter")),
            Turn = refusal.GetString("turn", "") is { Length: > 0 } turn ? turn : null,
        };
    }
}
