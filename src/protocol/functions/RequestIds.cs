namespace Quillbrook.Protocol.Functions;

/// <summary>
/// How a call that changes something is carried out once, however often it is sent: by its "requestId", which the server
/// remembers for a while after it has answered it.
/// </summary>
public static class RequestIds
{
    /// <summary>The code of a reply to a call that was carried out before, and whose answer is no longer kept.</summary>
    public const int DoneBefore = 208;

    /// <summary>How long the server remembers each request id that it carried out.</summary>
    public static readonly TimeSpan Remembered = TimeSpan.FromDays(30);

    /// <summary>
    /// How long a device may keep a call to send it again: well within <see cref="Remembered"/>, so that one sent late is
    /// still known to the server, even when the device dated it by a clock that was behind.
    /// </summary>
    public static readonly TimeSpan KeptOnDevice = TimeSpan.FromDays(7);
}
