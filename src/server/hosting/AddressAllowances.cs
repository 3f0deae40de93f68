using System.Net;
using Quillbrook.Server.Rooms;

namespace Quillbrook.Server.Hosting;

/// <summary>
/// An allowance for each network that requests come from (<see cref="Networks"/>). A proxy on this machine names each player
/// in X-Forwarded-For, so that they are counted apart.
/// </summary>
internal sealed class AddressAllowances(TimeProvider clock, int burst, double perSecond)
{
    private const int FirstSweep = 10_000;

    private readonly Dictionary<IPAddress, Allowance> byAddress = [];
    private int sweepAt = FirstSweep;

    /// <returns>False, and nothing taken, once the address has used up its allowance.</returns>
    public bool Take(IPAddress? address)
    {
        if (Networks.Of(address) is not { } key)
            return true;

        lock (byAddress)
        {
            if (!byAddress.TryGetValue(key, out var allowance))
            {
                Sweep();
                byAddress[key] = allowance = new Allowance(clock, burst, perSecond);
            }

            return allowance.Take(1);
        }
    }

    // An address whose allowance has filled again is as good as new, so only those still owed are kept.
    private void Sweep()
    {
        if (byAddress.Count < sweepAt)
            return;
        foreach (var (address, allowance) in byAddress)
        {
            if (allowance.IsFull)
                byAddress.Remove(address);
        }

        sweepAt = Math.Max(FirstSweep, byAddress.Count * 2);
    }
}
