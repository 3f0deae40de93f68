using System.Net;
using Quillbrook.Protocol;
using Quillbrook.Server.Hosting;

namespace Quillbrook.Server.Documents;

/// <summary>
/// How many bytes of stored documents the answers to finds may hold at once, server-wide, from their reading until they have
/// gone out. A bound on each answer alone leaves the server as large as the answers that many players ask for together.
/// </summary>
/// <remarks>
/// Each answer has a part of its own, well above the largest that the game asks for, so that the game's answers never wait
/// on anyone's; what an answer reads beyond its part comes out of what all answers share, and an answer that finds too
/// little of it left is refused, to be asked again shortly. No one account, and no one address, takes more than its share of
/// that, however many answers it keeps on their way out, so that slow readers hold only what is theirs.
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

    /// <summary>
    /// What the answers of one account, or of one address, may hold of what is shared: one answer at the largest that a find
    /// may have, so that any find can be answered, and half of it all, so that others always find as much left.
    /// </summary>
    public const int ShareBytes = SharedBytes / 2;

    /// <summary>
    /// How fast an answer that holds some of what is shared must go out: a phone on a network that can play a battle takes
    /// it in many times faster, and no answer of the game holds any of it.
    /// </summary>
    internal static readonly Exchange.Pace SharingPace = new(
        Stall: TimeSpan.FromSeconds(5), Grace: TimeSpan.FromSeconds(10), BytesPerSecond: 64 << 10);

    private readonly Dictionary<string, long> held = [];
    private long left = SharedBytes;

    /// <summary>What one answer holds; disposed, it gives back all that it took.</summary>
    /// <param name="account">Whose answer it is; the server's own reads have no one.</param>
    /// <param name="address">The network that the answer goes to, as the server's bounds count it; none for this machine's.</param>
    public Hold Open(string? account = null, IPAddress? address = null) =>
        new(this, [.. new[] { account is null ? null : $"account {account}", address is null ? null : $"address {address}" }
            .OfType<string>()]);

    // Takes the bytes from what is shared and from each holder's share, or from none of them.
    private bool TryTake(string[] holders, long bytes)
    {
        lock (held)
        {
            if (bytes > left || holders.Any(holder => held.GetValueOrDefault(holder) + bytes > ShareBytes))
                return false;
            left -= bytes;
            foreach (var holder in holders)
                held[holder] = held.GetValueOrDefault(holder) + bytes;
            return true;
        }
    }

    private void GiveBack(string[] holders, long bytes)
    {
        if (bytes == 0)
            return;
        lock (held)
        {
            left += bytes;
            foreach (var holder in holders)
            {
                if ((held[holder] -= bytes) == 0)
                    held.Remove(holder);
            }
        }
    }

    public sealed class Hold(AnswerAllowance allowance, string[] holders) : IDisposable
    {
        private long read, taken;

        /// <summary>Whether the answer holds any of what is shared, which others' answers may be waiting for.</summary>
        public bool IsSharing => Interlocked.Read(ref taken) > 0;

        /// <summary>Takes this many more bytes for the answer, unless too few of those shared are left.</summary>
        public bool TryTake(int bytes)
        {
            read += bytes;
            var wanted = Math.Max(0, read - OwnBytes) - taken;
            if (wanted == 0)
                return true;
            if (!allowance.TryTake(holders, wanted))
            {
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
            allowance.GiveBack(holders, taken);
            (read, taken) = (0, 0);
        }
    }
}
