using System.Text;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Accounts;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;

namespace Quillbrook.Tests.Server;

public sealed class SignInFloodTests : ServerTest
{
    private int Accounts => Server.Read(db => db.Count(Query.On(PrivateCollections.Accounts)));

    [Theory]
    [InlineData("203.0.113.7", "203.0.113.7")]
    [InlineData("2001:db8:5:6::1", "2001:db8:5:6:ffff:1:2:3")]
    public void An_address_that_opens_account_after_account_is_turned_away_and_other_addresses_sign_in(string first, string neighbour)
    {
        var statuses = Enumerable.Range(0, 200).Select(i => SignIn(i % 2 == 0 ? first : neighbour).Status).ToList();
        var opened = statuses.Count(status => status == 200);

        Assert.InRange(opened, 10, 100);
        Assert.All(statuses.Skip(opened), status => Assert.Equal(429, status));
        Assert.NotEmpty(SignIn(first).Body.GetString("error"));
        Assert.Equal(opened, Accounts);

        Assert.Equal(200, SignIn("198.51.100.20").Status);
        Assert.Equal(200, SignIn("2001:db8:5:7::1").Status);
        Assert.Equal(200, SignIn(address: null).Status);
        Server.Time.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(200, SignIn(first).Status);
    }

    [Fact]
    public void A_returning_player_is_let_in_by_their_code_once_the_flood_from_their_address_eases()
    {
        var code = Credential.New(Providers.Apple);
        Assert.Equal(200, SignIn("203.0.113.8", code).Status);
        for (var tries = 0; tries < 200 && SignIn("203.0.113.8").Status == 200; tries++)
            continue;

        Assert.Equal(429, SignIn("203.0.113.8", code with { IsNew = false }).Status);
        Server.Time.Advance(TimeSpan.FromMinutes(1));
        var (status, body) = SignIn("203.0.113.8", code with { IsNew = false });

        Assert.Equal(200, status);
        Assert.Equal(body.GetString("accountId"), SignIn("198.51.100.21", code with { IsNew = false }).Body.GetString("accountId"));
    }

    // Through a proxy on this machine, which names the player's address; without one the request is the host's own.
    private (int Status, DocMap Body) SignIn(string? address, Credential? credential = null) => Task.Run(async () =>
    {
        var body = Encoding.UTF8.GetString(DocJson.ToTagged(new SignInRequest(credential)));
        using var request = new HttpRequestMessage(HttpMethod.Post, Routes.SignIn) { Content = new StringContent(body) };
        if (address is not null)
            request.Headers.Add("X-Forwarded-For", address);
        using var response = await Server.Http.SendAsync(request);
        return ((int)response.StatusCode, DocJson.ParseTagged(await response.Content.ReadAsStringAsync()));
    }).GetAwaiter().GetResult();
}
