namespace Quillbrook.Server.Rooms;

/// <summary>An <see cref="Allowance"/> for each of many senders, kept only while it is owed something.</summary>
internal sealed class Allowances<TKey>(TimeProvider clock, int burst, double perSecond)
    where TKey : notnull
{
    private const int FirstSweep = 10_000;

    private readonly Dictionary<TKey, Allowance> byKey = [];
    private int sweepAt = FirstSweep;

    /// <returns>False, and nothing taken, once the sender has used up its allowance.</returns>
    public bool Take(TKey key, int cost = 1)
    {
        lock (byKey)
        {
            if (!byKey.TryGetValue(key, out var allowance))
            {
                Sweep();
                byKey[key] = allowance = new Allowance(clock, burst, perSecond);
            }

            return allowance.Take(cost);
        }
    }

    // A sender whose allowance has filled again is as good as new, so only those still owed are kept.
    private void Sweep()
    {
        if (byKey.Count < sweepAt)
            return;
        foreach (var (key, allowance) in byKey)
        {
            if (allowance.IsFull)
                byKey.Remove(key);
        }

        sweepAt = Math.Max(FirstSweep, byKey.Count * 2);
    }
}
