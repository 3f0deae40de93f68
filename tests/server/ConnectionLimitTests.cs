/*
 * Tests the bound on open connections, first over real sockets against a running server and then
 * on ConnectionLimits alone, where addresses can be chosen freely. Serves is the probe for the
 * first: it asks for the health page and reports whether an answer came.
 */
using System.Net;
using System.Net.Sockets;
using Quillbrook.Protocol;
using Quillbrook.Server.Hosting;

namespace Quillbrook.Tests.Server;

public sealed class ConnectionLimitTests
{
    [Fact]
    public async Task Connections_past_the_servers_bound_are_closed_and_it_serves_again_once_they_go()
    {
        const int Bound = 20;
        using var server = new TestServer(configure: options => options with { MaxConnections = Bound });
        var stop = TestContext.Current.CancellationToken;

        // Requests begun and never finished, as a client that means to use up the server's files sends them.
        List<TcpClient> idle = [];
        for (var i = 0; i < Bound; i++)
        {
            var client = new TcpClient();
            await client.ConnectAsync(server.Address.Host, server.Address.Port, stop);
            await client.GetStream().WriteAsync("G"u8.ToArray(), stop);
            // The list keeps the clients open until they are disposed below; together they fill
            // the bound exactly.
            idle.Add(client);
        }

        // The probe is connection number 21, so it must be turned away.
        Assert.False(await Serves(server, stop));
        idle.ForEach(client => client.Dispose());
        // The server notices the closed sockets in its own time, so the probe is repeated for up
        // to 30 seconds.
        Assert.True(SpinWait.SpinUntil(() => Serves(server, stop).GetAwaiter().GetResult(), TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void One_network_holds_only_its_share_and_the_hosts_own_count_only_in_all()
    {
        var limits = new ConnectionLimits(total: 5, perNetwork: 2);
        // Both share the first 64 bits, 2001:db8:5:6, and so count as one network; a third address
        // there exceeds its share of 2.
        IPAddress[] home = [IPAddress.Parse("2001:db8:5:6::1"), IPAddress.Parse("2001:db8:5:6:ffff::2")];

        Assert.All(home, address => Assert.True(limits.TryOpen(address)));
        Assert.False(limits.TryOpen(IPAddress.Parse("2001:db8:5:6::3")));
        Assert.True(limits.TryOpen(IPAddress.Parse("::ffff:203.0.113.7")));
        Assert.True(limits.TryOpen(IPAddress.Loopback));
        Assert.True(limits.TryOpen(IPAddress.Parse("::ffff:127.0.0.1")));
        Assert.False(limits.TryOpen(IPAddress.Parse("198.51.100.1")));

        // Closing gives back a place in the network and in the total, so the address refused
        // before now fits.
        limits.Close(home[0]);
        Assert.True(limits.TryOpen(IPAddress.Parse("2001:db8:5:6::3")));
    }

    [Theory]
    [InlineData("10.1.2.3", true)]
    [InlineData("172.20.0.3", true)]
    [InlineData("192.168.1.4", true)]
    [InlineData("fd00::5", true)]
    [InlineData("fe80::6", true)]
    [InlineData("::ffff:10.1.2.3", true)]
    [InlineData("172.32.0.1", false)]
    [InlineData("11.0.0.1", false)]
    [InlineData("2001:db8::1", false)]
    public void A_proxy_on_the_hosts_own_network_is_not_held_to_one_networks_share(string address, bool isHosts)
    {
        var limits = new ConnectionLimits(total: 100, perNetwork: 1);

        Assert.True(limits.TryOpen(IPAddress.Parse(address)));
        Assert.Equal(isHosts, limits.TryOpen(IPAddress.Parse(address)));
    }

    private static async Task<bool> Serves(TestServer server, CancellationToken stop)
    {
        // A new client for each probe forces a new connection; a shared one could reuse a
        // connection that was already admitted.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = server.Address };
        try
        {
            return await http.GetStringAsync(Routes.Health, stop) == "ok";
        }
        catch (HttpRequestException)
        {
            // A closed connection and an error status both arrive as this exception and count as
            // not serving.
            return false;
        }
    }
}
