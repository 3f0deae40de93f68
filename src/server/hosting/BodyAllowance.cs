namespace Quillbrook.Server.Hosting;

/// <summary>
/// How many bytes of request bodies the server holds at once, from their first byte until their requests have been answered.
/// A body is held while it arrives, and what it parses into many times over while it is handled, so a bound on each body
/// alone leaves the server as large as the bodies that every connection sends together, or begins and never ends.
/// </summary>
/// <param name="time">How long a body has to arrive, in real time.</param>
internal sealed class BodyAllowance(TimeSpan time) : ByteAllowance(
    new Bounds(OwnBytes, SharedBytes, SharedBytes / 2, AccountBytes, NetworkBytes),
    "The server is receiving many large requests at once: try again shortly.")
{
    /// <summary>
    /// Above the largest body that the game may send: a write of its player's whole record, which the store holds to 96 KB.
    /// The game's writes hold a few KiB.
    /// </summary>
    public const int OwnBytes = 128 * 1024;

    /// <summary>
    /// Sixteen bodies of the largest size that the server takes. A body of small objects parses into some forty times its
    /// size, so this keeps what they all parse into well under a GiB.
    /// </summary>
    public const int SharedBytes = 16 * 1024 * 1024;

    /// <summary>All that one account's bodies may hold at once: two of the largest that the server takes.</summary>
    public const int AccountBytes = 2 * 1024 * 1024;

    /// <summary>
    /// All that the bodies from one network may hold at once: a hundred players behind one address who each write their whole
    /// record at the same moment, and one body of the largest that the server takes.
    /// </summary>
    public const int NetworkBytes = 12 * 1024 * 1024;

    public TimeSpan Time => time;
}
