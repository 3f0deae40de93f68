using System.Net;
using Quillbrook.Protocol;

namespace Quillbrook.Server.Hosting;

/// <summary>
/// How many bytes the requests of one kind hold at once, from their first byte until they have been let go: in all, for each
/// account and for each network (<see cref="Networks"/>).
/// </summary>
/// <remarks>
/// Every byte counts against its account and its network, so that one player, or one address, holds no more however many
/// connections it keeps waiting. Each request has a part of its own, above the largest that the game needs, so that the
/// game's requests never wait on anyone else's; what one holds beyond its part comes out of what all share, of which no one
/// account or network takes more than its share. A request that finds too little left is refused, to be made again shortly.
/// </remarks>
public abstract class ByteAllowance(ByteAllowance.Bounds bounds, string refusal)
{
    private readonly Bounds bounds = bounds;
    private readonly string refusal = refusal;
    private readonly Dictionary<string, Held> held = [];
    private long left = bounds.SharedBytes, holding;

    /// <param name="OwnBytes">What each request holds without taking any of what is shared.</param>
    /// <param name="SharedBytes">What all requests share beyond their own parts.</param>
    /// <param name="ShareBytes">What one account, or one network, may take of what is shared.</param>
    /// <param name="AccountBytes">All that one account's requests may hold.</param>
    /// <param name="NetworkBytes">All that one network's requests may hold.</param>
    public sealed record Bounds(int OwnBytes, int SharedBytes, int ShareBytes, int AccountBytes, int NetworkBytes);

    /// <summary>What the requests hold now, in all.</summary>
    public long Holding
    {
        get
        {
            lock (held)
                return holding;
        }
    }

    /// <summary>What one request holds; disposed, it gives back all that it took.</summary>
    /// <param name="account">Whose request it is, or the token that it carries until its account is known; none for the
    /// server's own work.</param>
    /// <param name="address">Where it comes from. This machine's, and the host's own networks, which a proxy speaks from
    /// for every player, count only in all, as they do for the connections.</param>
    public Hold Open(string? account = null, IPAddress? address = null)
    {
        var network = Networks.Of(address) is { } counted && !Networks.IsPrivate(counted) ? counted : null;
        return new(this, [
            .. account is null ? [] : new[] { new Holder($"account {account}", bounds.AccountBytes) },
            .. network is null ? [] : new[] { new Holder($"network {network}", bounds.NetworkBytes) },
        ]);
    }

    // Takes the bytes from each holder's whole, and what lies beyond the request's own part also from what is shared and from
    // each holder's share of it; or takes none of them.
    private bool TryTake(Holder[] holders, long bytes, long sharedBytes)
    {
        lock (held)
        {
            if (sharedBytes > left)
                return false;
            foreach (var holder in holders)
            {
                var now = held.GetValueOrDefault(holder.Key);
                if (now.Bytes + bytes > holder.Most || now.Shared + sharedBytes > bounds.ShareBytes)
                    return false;
            }

            left -= sharedBytes;
            holding += bytes;
            foreach (var holder in holders)
            {
                var now = held.GetValueOrDefault(holder.Key);
                held[holder.Key] = new Held(now.Bytes + bytes, now.Shared + sharedBytes);
            }
            return true;
        }
    }

    private void GiveBack(Holder[] holders, long bytes, long sharedBytes)
    {
        if (bytes == 0)
            return;
        lock (held)
        {
            left += sharedBytes;
            holding -= bytes;
            foreach (var holder in holders)
            {
                var now = held[holder.Key];
                if (now.Bytes == bytes)
                    held.Remove(holder.Key);
                else
                    held[holder.Key] = new Held(now.Bytes - bytes, now.Shared - sharedBytes);
            }
        }
    }

    internal readonly record struct Holder(string Key, long Most);

    private readonly record struct Held(long Bytes, long Shared);

    public sealed class Hold : IDisposable
    {
        private readonly ByteAllowance allowance;
        private readonly Holder[] holders;
        private long taken, shared;

        internal Hold(ByteAllowance allowance, Holder[] holders) => (this.allowance, this.holders) = (allowance, holders);

        /// <summary>Whether the request holds any of what is shared, which others' requests may be waiting for.</summary>
        public bool IsSharing => Interlocked.Read(ref shared) > 0;

        /// <summary>Takes this many more bytes for the request, unless its holders, or all requests, have too few left.</summary>
        public bool TryTake(long bytes)
        {
            if (bytes <= 0)
                return true;
            var wanted = Math.Max(0, taken + bytes - allowance.bounds.OwnBytes) - shared;
            if (!allowance.TryTake(holders, bytes, wanted))
                return false;
            taken += bytes;
            Interlocked.Add(ref shared, wanted);
            return true;
        }

        /// <summary>Takes this many more bytes, or refuses the request with a reason.</summary>
        public void Take(long bytes)
        {
            if (!TryTake(bytes))
                throw new BackendException(503, allowance.refusal);
        }

        /// <summary>Takes what it lacks of this many bytes in all, or refuses the request with a reason.</summary>
        public void TakeUpTo(long bytes) => Take(bytes - taken);

        public void Dispose()
        {
            allowance.GiveBack(holders, taken, Interlocked.Read(ref shared));
            taken = 0;
            Interlocked.Exchange(ref shared, 0);
        }
    }
}
