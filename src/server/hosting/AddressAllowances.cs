using System.Net;
using System.Net.Sockets;
using Quillbrook.Server.Rooms;

namespace Quillbrook.Server.Hosting;

/// <summary>
/// An allowance for each address that requests come from. An IPv6 address counts by its /64, which is what one home or one
/// phone is given. This machine's own addresses are not counted: they are the host's own game, or a proxy that speaks for
/// every player and names each of them in X-Forwarded-For.
/// </summary>
internal sealed class AddressAllowances(TimeProvider clock, int burst, double perSecond)
{
    private const int FirstSweep = 10_000;

    private readonly Dictionary<IPAddress, Allowance> byAddress = [];
    private int sweepAt = FirstSweep;

    /// <returns>False, and nothing taken, once the address has used up its allowance.</returns>
    public bool Take(IPAddress? address)
    {
        if (address is null || IPAddress.IsLoopback(address))
            return true;

        var key = NetworkOf(address);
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

    private static IPAddress NetworkOf(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }
}
