/*
 * Checks the limits on request bodies that are slow, large or numerous. Begin opens a raw socket
 * and sends less than the announced length, which HttpClient would not do, so the server is left
 * holding an unfinished body; StatusLine then reads what it answers. Ordinary requests sent
 * meanwhile show who is still served.
 */
using System.Net.Sockets;
using System.Text;
using Quillbrook.Protocol;
using Quillbrook.Server.Hosting;

namespace Quillbrook.Tests.Server;

public sealed class RequestBodyTests
{
    private const int Megabyte = 1024 * 1024;

    [Fact]
    public async Task A_body_that_stops_short_of_its_length_is_answered_when_its_time_is_up()
    {
        // The short time keeps the test quick; the body lacks one byte, so only this limit can end
        // the wait.
        using var server = new TestServer(configure: options => options with { BodyTime = TimeSpan.FromMilliseconds(200) });

        // Fast enough at first that the network's own bound on slow bodies would wait for it an hour.
        using var stalled = await Begin(server, Routes.SignIn, length: Megabyte, sent: Megabyte - 1);

        Assert.StartsWith("HTTP/1.1 408", await StatusLine(stalled));
    }

    [Fact]
    public async Task Large_bodies_that_many_connections_hold_at_once_are_refused_and_the_games_requests_still_pass()
    {
        using var server = new TestServer();
        var stop = TestContext.Current.CancellationToken;
        var player = server.NewPlayer();
        // The status tells how far a request came: 503 means that its body was refused, while 403
        // answers the query itself, which names no collection, and so shows that the body was let
        // in.
        Task<int> Post(int bytes) => Task.Run(async () =>
        {
            var body = $"{{\"pad\":\"{new string('a', bytes)}\"}}";
            using var request = new HttpRequestMessage(HttpMethod.Post, Routes.FindDocuments) { Content = new StringContent(body) };
            request.Headers.Authorization = new("Bearer", player.Token);
            using var answer = await server.Http.SendAsync(request, stop);
            return (int)answer.StatusCode;
        }, stop);

        // Forty bodies, each one byte short of a megabyte, keep about 40 MB occupied until their
        // connections are disposed.
        var held = new List<TcpClient>();
        for (var i = 0; i < 40; i++)
            held.Add(await Begin(server, Routes.FindDocuments, length: Megabyte, sent: Megabyte - 1));

        // The server takes in the held bodies at its own pace, so the refusal of a half-megabyte
        // body is awaited. A body of 4 KB must still pass at that moment.
        Assert.True(SpinWait.SpinUntil(() => Post(Megabyte / 2).GetAwaiter().GetResult() == 503, TimeSpan.FromSeconds(30)));
        Assert.Equal(403, await Post(4 * 1024));

        held.ForEach(connection => connection.Dispose());
        // The same size that was refused passes again once the connections are gone, so their room
        // has been given back.
        Assert.True(SpinWait.SpinUntil(() => Post(Megabyte / 2).GetAwaiter().GetResult() == 403, TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public async Task Bodies_that_one_network_keeps_arriving_are_held_to_its_bound_however_small_each_and_others_still_pass()
    {
        // Ten seconds leave time to open all the connections before the first body runs out, yet
        // stay below the 20 seconds that StatusLine waits.
        using var server = new TestServer(configure: options => options with { BodyTime = TimeSpan.FromSeconds(10) });
        const int Sent = 100 * 1024;
        var held = new List<TcpClient>();
        // The shared forwarded address makes these count as one network: 160 bodies of 100 KB come
        // to almost 16 MB.
        for (var i = 0; i < 160; i++)
            held.Add(await Begin(server, Routes.SignIn, length: Sent + 1, sent: Sent, from: "203.0.113.40"));

        // ConvertAll starts all the reads without waiting for them, so the request from elsewhere
        // is sent while bodies are still held.
        var lines = held.ConvertAll(StatusLine);
        using var elsewhere = new HttpRequestMessage(HttpMethod.Post, Routes.SignIn) { Content = new StringContent("{}") };
        elsewhere.Headers.Add("X-Forwarded-For", "198.51.100.40");
        using (var answer = await server.Http.SendAsync(elsewhere, TestContext.Current.CancellationToken))
            Assert.Equal(200, (int)answer.StatusCode);

        // Those within the bound wait for the rest of their bodies until their time is up; the others are refused at once.
        var statuses = (await Task.WhenAll(lines)).Select(line => line[9..12]).ToList();
        // Characters 9 to 11 of "HTTP/1.1 408" are the status. No other answer is allowed,
        // whichever connections were first.
        Assert.All(statuses, status => Assert.Contains(status, (string[])["408", "503"]));
        // The division rounds down to the number of whole bodies that fit within the bound. At
        // least one must have been let in, or refusing everything would pass.
        Assert.InRange(statuses.Count(status => status == "408"), 1, BodyAllowance.NetworkBytes / Sent);
        held.ForEach(connection => connection.Dispose());
    }

    private static async Task<TcpClient> Begin(TestServer server, string path, int length, int sent, string? from = null)
    {
        var connection = new TcpClient();
        await connection.ConnectAsync(server.Address.Host, server.Address.Port, TestContext.Current.CancellationToken);
        var forwarded = from is null ? "" : $"X-Forwarded-For: {from}\r\n";
        var head = $"POST /{path} HTTP/1.1\r\nHost: game\r\n{forwarded}Content-Length: {length}\r\n\r\n";
        // The body is only zero bytes; what it says does not matter, since it stays shorter than
        // the length announced in the head.
        byte[] request = [.. Encoding.ASCII.GetBytes(head), .. new byte[sent]];
        await connection.GetStream().WriteAsync(request, TestContext.Current.CancellationToken);
        return connection;
    }

    private static async Task<string> StatusLine(TcpClient connection)
    {
        // The read ends when the test is cancelled or after 20 seconds, so a silent server fails
        // the test instead of hanging it.
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        patience.CancelAfter(TimeSpan.FromSeconds(20));
        var answer = new byte[64];
        // One read is enough for the start of the status line. A connection closed without an
        // answer gives an empty string, which the callers' checks do not accept.
        var read = await connection.GetStream().ReadAsync(answer, patience.Token);
        return Encoding.ASCII.GetString(answer, 0, read);
    }
}
