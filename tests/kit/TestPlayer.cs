using System.Net.Http.Headers;
using System.Text;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Accounts;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Documents;

namespace Quillbrook.Kit;

/// <summary>A signed-in player who speaks plain HTTP, for testing the server without a game.</summary>
public sealed class TestPlayer
{
    private readonly TestServer server;

    internal TestPlayer(TestServer server, DocMap fields)
    {
        this.server = server;
        (Id, Token) = Send(Routes.SignIn, new SignInRequest(null)).Body.To<Session>();
        Send(Routes.SetDocument, new DocumentRequest(Collections.Players, Id, []));
        UserId = Set(fields).GetInt("userId");
    }

    private TestPlayer(TestServer server, TestPlayer same) =>
        (this.server, Id, UserId, Token) = (server, same.Id, same.UserId, same.Token);

    /// <summary>The account's id, and so the document's.</summary>
    public string Id { get; }

    public int UserId { get; }

    public string? Token { get; set; }

    /// <summary>Where the server sees the requests come from, as a proxy on this machine names it; null for this machine.</summary>
    public string? Address { get; set; }

    /// <summary>The player's document as it is stored now.</summary>
    public Document Document => server.Read(db => db.Require(Collections.Players, Id));

    /// <summary>Changes the stored document by dotted paths, past every access rule.</summary>
    public Document Set(DocMap changes) => server.Write(db => db.Update(Collections.Players, Id, changes));

    /// <summary>The same player through another server on the same database.</summary>
    public TestPlayer Through(TestServer other) => new(other, this);

    public TestPlayer MakeAdministrator()
    {
        server.Write(db => AccountBook.GrantAdministrator(db, UserId));
        return this;
    }

    /// <summary>
    /// As if the two had just shared a room before battles were told apart: the previous version noted every room at its
    /// entry, worth one settlement of each kind.
    /// </summary>
    public void Meet(TestPlayer other) => Meet(other.Id);

    /// <inheritdoc cref="Meet(TestPlayer)"/>
    public void Meet(string otherId) => server.Write(db =>
    {
        var pair = PairId(Id, otherId);
        var rooms = db.Get(PrivateCollections.Encounters, pair)?.GetInt("rooms", 1) ?? 0;
        db.Set(PrivateCollections.Encounters, pair, new DocMap
        {
            ["date"] = db.Now,
            ["rooms"] = rooms + 1,
            ["spent"] = db.Get(PrivateCollections.Encounters, pair)?.GetMap("spent") ?? [],
        });
    });

    /// <summary>As if the two had just begun a battle of this kind in a room, with this player as its master.</summary>
    public void Meet(TestPlayer other, SharedBattle battle) => server.Write(db => Encounters.Begin(db, Id, other.Id, battle, Id));

    /// <summary>
    /// Calls a function with a signed envelope, and gives the reply. The fields may overrule the envelope's; a "userId" among
    /// them is the one signed for. A refusal reads as a reply whose "code" is the HTTP status.
    /// </summary>
    public DocMap Call(string function, object? fields = null)
    {
        var given = DocMap.From(fields ?? new DocMap());
        var userId = given.GetInt("userId", UserId);
        var timestamp = server.Time.GetUtcNow().ToUnixTimeMilliseconds();
        var signature = server.Settings.Signing.Sign(userId, timestamp);

        var request = DocMap.From(new { userId, timestamp, signature, remoteVer = "android_1.0.0", timezone = 0 });
        foreach (var (key, value) in given)
            request[key] = value;
        return Post(Routes.Functions + function, DocJson.ToText(request)).Body;
    }

    /// <summary>Posts one of the protocol's records.</summary>
    public (int Status, DocMap Body) Send(string route, object request) =>
        Post(route, Encoding.UTF8.GetString(DocJson.ToTagged(request)));

    /// <summary>Posts any text. A fault in the server fails the test with its cause.</summary>
    public (int Status, DocMap Body) Post(string route, string body) => TestServer.Wait(async () =>
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, route) { Content = new StringContent(body) };
        request.Headers.Authorization = Token is null ? null : new AuthenticationHeaderValue("Bearer", Token);
        request.Headers.ExpectContinue = body.Length > 100_000;
        if (Address is not null)
            request.Headers.TryAddWithoutValidation("X-Forwarded-For", Address);
        using var response = await server.Http.SendAsync(request);

        var status = (int)response.StatusCode;
        return status == 500
            ? throw new InvalidOperationException($"The server failed: {server.Errors.LastOrDefault()}")
            : (status, DocJson.ParseTagged(await response.Content.ReadAsStringAsync()));
    });

    // As the server names a pair's document.
    private static string PairId(string a, string b) => string.CompareOrdinal(a, b) < 0 ? $"{a}:{b}" : $"{b}:{a}";
}
