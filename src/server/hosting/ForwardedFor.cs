using System.Net;
using Microsoft.AspNetCore.Http;

namespace Quillbrook.Server.Hosting;

/// <summary>
/// Names the player behind a proxy that the server believes by the last entry of X-Forwarded-For, the one that the proxy
/// itself wrote. An entry that names no address, or names this machine, says nothing of who sent the request; taken as the
/// proxy's own address it would be this machine's, which no bound counts, so every such request counts instead as the one
/// network <see cref="Networks.Unreadable"/>, which every bound holds.
/// </summary>
/// <param name="proxies">
/// The proxies that are believed; none named believes only one on this machine. One in a container or on another machine is
/// named by the operator, or every player behind it would count as the proxy's one address.
/// </param>
internal sealed class ForwardedFor(IReadOnlyList<IPNetwork> proxies)
{
    private const string Header = "X-Forwarded-For";

    private static readonly IPNetwork[] ThisMachine = [new(IPAddress.Loopback, 8), new(IPAddress.IPv6Loopback, 128)];

    private readonly IReadOnlyList<IPNetwork> believed = proxies.Count == 0 ? ThisMachine : proxies;

    public Task Handle(HttpContext http, RequestDelegate next)
    {
        // A connection without an address comes through a socket file, which only this machine reaches.
        if ((http.Connection.RemoteIpAddress is not { } proxy || IsBelieved(proxy))
            && http.Request.Headers.TryGetValue(Header, out var entries) && entries.Count > 0)
        {
            http.Connection.RemoteIpAddress = Client(entries[^1] ?? "");
        }
        return next(http);
    }

    private bool IsBelieved(IPAddress address)
    {
        var unmapped = address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
        return believed.Any(network => network.Contains(unmapped) || network.Contains(address));
    }

    // The last of the entries, which may carry a port; the others were written by whoever sent the request to the proxy.
    private static IPAddress Client(string entries)
    {
        var last = entries[(entries.LastIndexOf(',') + 1)..].Trim();
        return IPEndPoint.TryParse(last, out var named) && Networks.Of(named.Address) is not null ? named.Address : Networks.Unreadable;
    }
}
