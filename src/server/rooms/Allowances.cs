using System.Collections.Concurrent;

namespace Quillbrook.Server.Rooms;

/// <summary>An <see cref="Allowance"/> for each of many senders, kept only while it is owed something.</summary>
/// <remarks>Every frame of a room asks for its sender's, so finding one takes no lock that all senders share.</remarks>
internal sealed class Allowances<TKey>(TimeProvider clock, int burst, double perSecond)
    where TKey : notnull
{
    private const int FirstSweep = 10_000;

    private readonly ConcurrentDictionary<TKey, Allowance> byKey = [];
    private readonly Lock sweeping = new();
    private int sweepAt = FirstSweep;

    /// <returns>False, and nothing taken, once the sender has used up its allowance.</returns>
    public bool Take(TKey key, int cost = 1)
    {
        if (!byKey.TryGetValue(key, out var allowance))
        {
            Sweep();
            allowance = byKey.GetOrAdd(key, _ => new Allowance(clock, burst, perSecond));
        }

        return allowance.Take(cost);
    }

    // A sender whose allowance has filled again is as good as new, so only those still owed are kept.
    private void Sweep()
    {
        lock (sweeping)
        {
            if (byKey.Count < sweepAt)
                return;
            foreach (var (key, allowance) in byKey)
            {
                if (allowance.IsFull)
                    byKey.TryRemove(KeyValuePair.Create(key, allowance));
            }

            sweepAt = Math.Max(FirstSweep, byKey.Count * 2);
        }
    }
}
