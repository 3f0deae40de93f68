using System.Net;
using System.Net.Sockets;

namespace Quillbrook.Server.Hosting;

/// <summary>
/// Which network a request comes from, as the server's bounds count it. An IPv6 address counts by its /48, the most that one
/// home line or one business is given (a home is often given a /56, and each of its devices may take a /64 of that), so
/// that one subscriber is one network however many of its addresses it uses. This machine's own addresses are not counted:
/// they are the host's own game, or a proxy that speaks for every player.
/// </summary>
internal static class Networks
{
    /// <summary>The width in bits of an IPv6 network as it is counted.</summary>
    public const int IPv6Width = 48;

    /// <summary>
    /// Where a request comes from when a proxy that the server believes names no address that can be read, or names this
    /// machine: all such requests count as this one network, which every bound holds. It is of the discard-only prefix, which
    /// no one is given.
    /// </summary>
    public static readonly IPAddress Unreadable = IPAddress.Parse("100::");

    /// <returns>Null for an address that is not counted.</returns>
    public static IPAddress? Of(IPAddress? address)
    {
        if (address is null || IPAddress.IsLoopback(address))
            return null;
        if (address.IsIPv4MappedToIPv6)
            return Of(address.MapToIPv4());
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, IPv6Width / 8, bytes.Length - (IPv6Width / 8));
        return new IPAddress(bytes);
    }

    /// <summary>
    /// Whether a network is the host's own, as one that a proxy in a container or on another of its machines would speak
    /// from: a private IPv4 network, or a unique local or link-local IPv6 one. No one reaches the server from there across
    /// the internet.
    /// </summary>
    public static bool IsPrivate(IPAddress network)
    {
        var bytes = network.GetAddressBytes();
        return network.AddressFamily == AddressFamily.InterNetwork
            ? bytes[0] == 10 || (bytes[0] == 172 && (bytes[1] & 0xf0) == 16) || (bytes[0] == 192 && bytes[1] == 168)
            : (bytes[0] & 0xfe) == 0xfc || network.IsIPv6LinkLocal;
    }
}
