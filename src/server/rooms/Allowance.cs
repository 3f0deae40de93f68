namespace Quillbrook.Server.Rooms;

/// <summary>How much a sender may still send: a burst, refilled at a steady rate by the server's clock.</summary>
/// <remarks>Any thread may take from it, as an account's connections do from their account's.</remarks>
internal sealed class Allowance(TimeProvider clock, int burst, double perSecond)
{
    private readonly Lock gate = new();
    private double left = burst;
    private long countedAt = clock.GetTimestamp();

    /// <summary>Whether nothing has been taken that the rate has not given back yet.</summary>
    public bool IsFull
    {
        get
        {
            lock (gate)
            {
                return Refilled() >= burst;
            }
        }
    }

    /// <returns>False, and nothing taken, once the sender has gone past it.</returns>
    public bool Take(int cost)
    {
        lock (gate)
        {
            left = Refilled();
            countedAt = clock.GetTimestamp();
            if (left < cost)
                return false;
            left -= cost;
            return true;
        }
    }

    private double Refilled() => Math.Min(burst, left + (clock.GetElapsedTime(countedAt).TotalSeconds * perSecond));
}
