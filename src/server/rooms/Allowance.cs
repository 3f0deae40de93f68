namespace Quillbrook.Server.Rooms;

/// <summary>How much a connection may still send: a burst, refilled at a steady rate by the server's clock.</summary>
internal sealed class Allowance(TimeProvider clock, int burst, int perSecond)
{
    private double left = burst;
    private long countedAt = clock.GetTimestamp();

    /// <returns>False once the sender has gone past it.</returns>
    public bool Take(int cost)
    {
        var now = clock.GetTimestamp();
        left = Math.Min(burst, left + (clock.GetElapsedTime(countedAt, now).TotalSeconds * perSecond)) - cost;
        countedAt = now;
        return left >= 0;
    }
}
