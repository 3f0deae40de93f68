using System.Net;
using Quillbrook.Server.Rooms;

namespace Quillbrook.Server.Hosting;

/// <summary>
/// An allowance for each network that requests come from (<see cref="Networks"/>). A proxy on this machine names each player
/// in X-Forwarded-For, so that they are counted apart.
/// </summary>
internal sealed class AddressAllowances(TimeProvider clock, int burst, double perSecond)
{
    private readonly Allowances<IPAddress> byNetwork = new(clock, burst, perSecond);

    /// <returns>False, and nothing taken, once the address has used up its allowance.</returns>
    public bool Take(IPAddress? address) => Networks.Of(address) is not { } network || byNetwork.Take(network);
}
