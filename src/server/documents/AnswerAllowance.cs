using Quillbrook.Protocol;

namespace Quillbrook.Server.Documents;

/// <summary>
/// How many bytes of stored documents the answers to finds may hold at once, server-wide, from their reading until they have
/// gone out. A bound on each answer alone leaves the server as large as the answers that many players ask for together.
/// </summary>
/// <remarks>
/// Each answer has a part of its own, well above the largest that the game asks for, so that the game's answers never wait
/// on anyone's; what an answer reads beyond its part comes out of what all answers share, and an answer that finds too
/// little of it left is refused, to be asked again shortly.
/// </remarks>
public sealed class AnswerAllowance
{
    /// <summary>
    /// Far above the largest answer of the game while the documents hold what it writes in them: every bot's whole document,
    /// some 60 KB, when no bot has the level asked for.
    /// </summary>
    public const int OwnBytes = 1 << 20;

    /// <summary>Two answers at once at the largest that one find may have, beyond their own parts.</summary>
    public const int SharedBytes = 16 << 20;

    private long left = SharedBytes;

    /// <summary>What one answer holds; disposed, it gives back all that it took.</summary>
    public Hold Open() => new(this);

    public sealed class Hold(AnswerAllowance allowance) : IDisposable
    {
        private long read, taken;

        /// <summary>Takes this many more bytes for the answer, unless too few of those shared are left.</summary>
        public bool TryTake(int bytes)
        {
            read += bytes;
            var wanted = Math.Max(0, read - OwnBytes) - taken;
            if (wanted == 0)
                return true;
            if (Interlocked.Add(ref allowance.left, -wanted) < 0)
            {
                Interlocked.Add(ref allowance.left, wanted);
                read -= bytes;
                return false;
            }
            taken += wanted;
            return true;
        }

        /// <summary>Takes this many more bytes, or refuses the answer with a reason.</summary>
        public void Take(int bytes)
        {
            if (!TryTake(bytes))
                throw new BackendException(503, "The server is sending many large answers at once: try again shortly.");
        }

        public void Dispose()
        {
            Interlocked.Add(ref allowance.left, taken);
            (read, taken) = (0, 0);
        }
    }
}
