using Quillbrook.Protocol;

namespace Quillbrook.Server.Hosting;

/// <summary>
/// How many bytes of request bodies the server holds at once, from their first byte until their requests have been answered.
/// A body is held while it arrives, and what it parses into many times over while it is handled, so a bound on each body
/// alone leaves the server as large as the bodies that every connection sends together, or begins and never ends.
/// </summary>
/// <remarks>
/// Each body has a part of its own, far above the game's largest, so that the game's requests never wait on anyone's; what a
/// body holds beyond its part comes out of what all bodies share, and a body that finds too little of it left is refused,
/// to be sent again shortly.
/// </remarks>
/// <param name="time">How long a body has to arrive, in real time.</param>
internal sealed class BodyAllowance(TimeSpan time)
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

    private long left = SharedBytes;

    public TimeSpan Time => time;

    /// <summary>What one body holds; disposed, it gives back all that it took.</summary>
    public Hold Open() => new(this);

    public sealed class Hold(BodyAllowance allowance) : IDisposable
    {
        private long read, taken;

        /// <summary>Takes this many more bytes for the body, or refuses the request with a reason.</summary>
        public void Take(int bytes)
        {
            read += bytes;
            var wanted = Math.Max(0, read - OwnBytes) - taken;
            if (wanted == 0)
                return;
            if (Interlocked.Add(ref allowance.left, -wanted) < 0)
            {
                Interlocked.Add(ref allowance.left, wanted);
                throw new BackendException(503, "The server is receiving many large requests at once: try again shortly.");
            }

            taken += wanted;
        }

        public void Dispose()
        {
            Interlocked.Add(ref allowance.left, taken);
            (read, taken) = (0, 0);
        }
    }
}
