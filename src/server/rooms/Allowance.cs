namespace Quillbrook.Server.Rooms;

/// <summary>How much a sender may still send: a burst, refilled at a steady rate by the server's clock.</summary>
internal sealed class Allowance(TimeProvider clock, int burst, double perSecond)
{
    private double left = burst;
    private long countedAt = clock.GetTimestamp();

    /// <summary>Whether nothing has been taken that the rate has not given back yet.</summary>
    public bool IsFull => Refilled() >= burst;

    /// <returns>False, and nothing taken, once the sender has gone past it.</returns>
    public bool Take(int cost)
    {
        left = Refilled();
        countedAt = clock.GetTimestamp();
        if (left < cost)
            return false;
        left -= cost;
        return true;
    }

    private double Refilled() => Math.Min(burst, left + (clock.GetElapsedTime(countedAt).TotalSeconds * perSecond));
}
