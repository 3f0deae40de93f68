/*
 * Starts real servers with various options and checks how they listen, whom they take a caller to
 * be, how they fail and what they do while running. Some tests call GameServer.Start directly on a
 * temporary folder, because the start itself is under test; the others use TestServer and change
 * its options where needed. Work that the server does in the background is awaited by polling with
 * a time limit.
 */
using System.Net;
using System.Reflection;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Documents;

namespace Quillbrook.Tests.Server;

public sealed class HostTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has its own folder, which Dispose clears
    /// up at the end.
    /// </summary>
    private readonly TempFolder folder = new();

    /// <summary>
    /// New options are built on each read but always over the same folder, so two starts within one
    /// test meet the same files.
    /// </summary>
    private ServerOptions Options => new(folder.Path, Assets.FindContentFolder());

    [Fact]
    public async Task It_serves_https_from_a_configured_certificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // The validity reaches a day to either side of now, so the certificate is valid while the
        // test runs.
        using var certificate = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        var file = folder.File("server.pfx");
        File.WriteAllBytes(file, certificate.Export(X509ContentType.Pkcs12, "secret"));

        // Port 0 lets the system pick a free port, so the real address has to be read from
        // server.Address afterwards.
        await using var server = await GameServer.Start(
            Options with { Listen = "https://127.0.0.1:0", CertificatePath = file, CertificatePassword = "secret" });
        // A self-signed certificate fails the usual check of its chain. The callback accepts only
        // the one made above, by thumbprint, so the test also proves that the server shows that
        // very certificate.
        using var http = new HttpClient(new HttpClientHandler
        {
            UseProxy = false,
            ServerCertificateCustomValidationCallback = (_, shown, _, _) => shown?.Thumbprint == certificate.Thumbprint,
        });

        Task<string> Get(string path) =>
            http.GetStringAsync(new Uri(server.Address, path), TestContext.Current.CancellationToken);
        Assert.Equal("https", server.Address.Scheme);
        Assert.Equal("ok", await Get(Routes.Health));
        // The link is resolved against the server's address, so a relative one leads back to this
        // server.
        Assert.Contains("Terms of Service", await Get(server.Services.Remote.Map("link_list").GetString("terms_of_service")));
    }

    [Theory]
    [InlineData(null, "203.0.113.7", "203.0.113.7")]
    [InlineData("127.0.0.0/8", "203.0.113.7", "203.0.113.7")]
    [InlineData("192.0.2.99/32", "203.0.113.7", "127.0.0.1")]
    // The proxy writes the last entry; those before it are the sender's own.
    [InlineData(null, "10.1.2.3, unknown, 203.0.113.7", "203.0.113.7")]
    [InlineData(null, "203.0.113.7:5555", "203.0.113.7")]
    [InlineData(null, "[2001:db8:5:6::7]:5555", "2001:db8:5:6::7")]
    [InlineData(null, "::ffff:203.0.113.7", "203.0.113.7")]
    // A last entry that says nothing of the sender is the one address that stands for all such.
    [InlineData(null, "garbage", "100::")]
    [InlineData(null, "203.0.113.7, unknown", "100::")]
    [InlineData(null, "", "100::")]
    [InlineData(null, "127.0.0.1", "100::")]
    [InlineData(null, "[::1]:80", "100::")]
    [InlineData("127.0.0.0/8", "::ffff:127.0.0.1", "100::")]
    public async Task A_player_is_known_by_the_address_that_a_proxy_passes_on_when_the_proxy_is_believed(
        string? proxy, string forwarded, string seen)
    {
        using var server = new TestServer(configure: options => proxy is null ? options : options with { Proxies = [IPNetwork.Parse(proxy)] });
        using var request = new HttpRequestMessage(HttpMethod.Get, Routes.PublicIp);
        // Adding without validation sends odd values such as an empty string or "garbage" just as
        // they stand.
        request.Headers.TryAddWithoutValidation("X-Forwarded-For", forwarded);

        using var answer = await server.Http.SendAsync(request, TestContext.Current.CancellationToken);

        Assert.Equal(seen, await answer.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));
    }

    [Fact]
    public async Task A_start_that_cannot_work_says_why_in_one_line()
    {
        using var other = new TestServer();
        // In turn: an address already in use, one that cannot be read, https with no certificate,
        // a certificate file that is absent, administrator rights for everyone on all interfaces,
        // a database that does not answer and an unreadable connection string. The other server
        // must stay alive for the first case.
        ServerOptions[] hopeless =
        [
            Options with { Listen = other.Address.AbsoluteUri },
            Options with { Listen = "nonsense" },
            Options with { Listen = "https://127.0.0.1:0" },
            Options with { Listen = "https://127.0.0.1:0", CertificatePath = folder.File("missing.pfx") },
            Options with { Listen = "http://0.0.0.0:0", EveryoneIsAdministrator = true },
            Options with { Database = "Host=127.0.0.1;Port=1;Password=hush" },
            Options with { Database = "nonsense" },
        ];

        foreach (var options in hopeless)
        {
            var failure = await Assert.ThrowsAsync<ServerStartException>(() => GameServer.Start(options));
            // The message must hold no line break and must not give away the password from the
            // connection string.
            Assert.DoesNotMatch("\n|hush", failure.Message);
        }
    }

    [Fact]
    public async Task A_damaged_database_is_set_aside()
    {
        var junk = new string('x', 5000);
        File.WriteAllText(folder.File(GameServer.DatabaseFile), junk);

        // The first start must fail and the second succeed on the same folder. By then the junk
        // has to lie unchanged under the new name, so nothing in the damaged file is lost.
        await Assert.ThrowsAsync<ServerStartException>(() => GameServer.Start(Options));
        await using var server = await GameServer.Start(Options);

        Assert.Equal(junk, File.ReadAllText(folder.File($"{GameServer.DatabaseFile}.damaged-1")));
    }

    [Fact]
    public async Task The_role_can_be_granted_beside_a_running_server()
    {
        using var server = new TestServer();
        var player = server.NewPlayer();

        // No account has been made with the next id, so the grant reports false and the player's
        // role stays as it was.
        Assert.False(await GameServer.GrantAdministrator(server.Services.Options, player.UserId + 1));
        Assert.False(server.Services.Authenticate(player.Token)?.IsAdministrator);
        Assert.True(await GameServer.GrantAdministrator(server.Services.Options, player.UserId));
        // The role shows under the token the player already had, without signing in again. A null
        // session would fail this check and the one before the grant alike.
        Assert.True(server.Services.Authenticate(player.Token)?.IsAdministrator);
    }

    [Fact]
    public void Jobs_run_when_the_clock_moves_on()
    {
        using var server = new TestServer();
        server.NewPlayer().Meet(server.NewPlayer());
        bool IsSwept() => server.Read(db => db.Count(Query.On(PrivateCollections.Encounters))) == 0;

        // A first run must leave the fresh encounter alone; otherwise the sweep below would prove
        // nothing about its age.
        server.RunJobs();
        Assert.False(IsSwept());
        // Only the clock is moved here, to twice the lifetime, and RunJobs is not called again:
        // the server has to start the job by itself, hence the wait.
        server.Time.Advance(Encounters.Lifetime * 2);
        Assert.True(SpinWait.SpinUntil(IsSwept, TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void It_serves_every_remote_key_that_the_game_asks_for()
    {
        using var server = new TestServer();
        // Reflection picks up a newly added public key by itself. The server may hold more keys
        // than these, but none of these may be missing.
        var keys = typeof(RemoteConfigs).GetFields(BindingFlags.Public | BindingFlags.Static).Select(key => $"{key.GetValue(null)}");

        Assert.Empty(keys.Except(server.Services.Remote.Texts.Keys));
    }

    public void Dispose() => folder.Dispose();
}
