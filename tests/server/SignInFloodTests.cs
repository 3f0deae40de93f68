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
    // Another /64 of one home's /56, and another /56 of its /48: one subscriber, one network.
    [InlineData("2001:db8:5:6::1", "2001:db8:5:6f::1")]
    [InlineData("2001:db8:5:6::1", "2001:db8:5:ff00::1")]
    public void An_address_that_opens_account_after_account_is_turned_away_and_other_addresses_sign_in(string first, string neighbour)
    {
        var statuses = Enumerable.Range(0, 200).Select(i => SignIn(i % 2 == 0 ? first : neighbour).Status).ToList();
        var opened = statuses.Count(status => status == 200);

        Assert.InRange(opened, 10, 100);
        Assert.All(statuses.Skip(opened), status => Assert.Equal(429, status));
        Assert.NotEmpty(SignIn(first).Body.GetString("error"));
        Assert.Equal(opened, Accounts);

        Assert.Equal(200, SignIn("198.51.100.20").Status);
        Assert.Equal(200, SignIn("2001:db8:6::1").Status);
        Assert.Equal(200, SignIn(address: null).Status);

        // The turns that the flood was given, and never took, are let go.
        Server.Time.Advance(TimeSpan.FromMinutes(8));
        Assert.Equal(200, SignIn(first).Status);
    }

    [Fact]
    public void Sign_ins_whose_forwarded_address_cannot_be_read_share_one_allowance_and_a_proxys_real_addresses_keep_theirs()
    {
        // What a proxy that passes a player's header on may end it with, alone or after an address of the player's choosing.
        string[] unreadable =
        [
            "garbage", "unknown", "", " ", ",", "203.0.113.5, unknown", "203.0.113.5,",
            "127.0.0.1", "127.8.9.10", "::1", "[::1]:443", "::ffff:127.0.0.1", "203.0.113.5, 127.0.0.1",
        ];
        var statuses = Enumerable.Range(0, 200).Select(i => SignIn(unreadable[i % unreadable.Length]).Status).ToList();
        var opened = statuses.Count(status => status == 200);

        Assert.InRange(opened, 10, 100);
        Assert.All(statuses.Skip(opened), status => Assert.Equal(429, status));
        Assert.Equal(opened, Accounts);

        // The addresses that the proxy writes are believed, each on its own, and the host's own game is not counted.
        Assert.Equal(200, SignIn("198.51.100.22").Status);
        Assert.Equal(200, SignIn("garbage, 198.51.100.23").Status);
        Assert.Equal(200, SignIn("[2001:db8:9::1]:5555").Status);
        Assert.Equal(200, SignIn(address: null).Status);
    }

    [Fact]
    public void Players_behind_one_address_who_wait_are_each_told_a_wait_that_is_true_and_let_in_then()
    {
        const string school = "203.0.113.9";
        Assert.All(Enumerable.Range(0, 60).Select(_ => SignIn(school).Status), status => Assert.Equal(200, status));
        var waiting = Enumerable.Range(0, 12).Select(_ => SignIn(school)).ToList();
        Assert.All(waiting, refused => Assert.Equal(429, refused.Status));
        Assert.Equal(Enumerable.Range(1, 12).Select(turn => 6 * turn), waiting.Select(refused => refused.RetryAfter));
        Assert.Equal(waiting.Select(refused => refused.RetryAfter), waiting.Select(refused => refused.Body.GetInt("retryAfter")));
        Assert.Contains("72 seconds", waiting[^1].Body.GetString("error"));

        // One who has not waited, or makes up a turn, is told a turn behind all who have.
        var forged = SignIn(school, turn: "0123");
        Assert.Equal((429, 78), (forged.Status, forged.RetryAfter));

        var started = Server.Time.GetUtcNow();
        foreach (var refused in waiting)
        {
            var turn = refused.Body.GetString("turn");
            Server.Time.Advance(started.AddSeconds(refused.RetryAfter - 1) - Server.Time.GetUtcNow());
            var early = SignIn(school, turn: turn);
            Assert.Equal((429, 1, turn), (early.Status, early.RetryAfter, early.Body.GetString("turn")));
            Server.Time.Advance(TimeSpan.FromSeconds(1));
            Assert.Equal(200, SignIn(school, turn: turn).Status);
        }
    }

    [Fact]
    public void Turns_held_and_never_taken_let_no_one_in_without_a_turn_and_each_is_told_when_one_is_free()
    {
        const string flood = "203.0.113.10";
        Assert.All(Enumerable.Range(0, 60).Select(_ => SignIn(flood).Status), status => Assert.Equal(200, status));
        Assert.All(Enumerable.Range(0, 60).Select(_ => SignIn(flood)), held => Assert.NotEmpty(held.Body.GetString("turn")));

        // Two minutes of sign-ins without a turn, each taking whatever turn is let go and never coming for it. Those who find
        // every turn held are each told a wait, and the first held turn comes and lies within its grace for most of this.
        var refused = new List<(int Status, DocMap Body, int RetryAfter)>();
        for (var second = 0; second < 120; second++)
        {
            Server.Time.Advance(TimeSpan.FromSeconds(1));
            refused.AddRange(Enumerable.Range(0, 5).Select(_ => SignIn(flood)));
        }

        Assert.Equal(60, Accounts);
        Assert.All(refused, each => Assert.Equal(429, each.Status));
        var full = refused.FindAll(each => each.Body.GetString("turn") == "");
        Assert.NotEmpty(full);
        Assert.All(full, each => Assert.InRange(each.RetryAfter, 1, 66));

        // The wait is true: the first held turn is let go then, and the one who waited is given it.
        var last = full[^1];
        Assert.Contains($"{last.RetryAfter} seconds", last.Body.GetString("error"));
        Server.Time.Advance(TimeSpan.FromSeconds(last.RetryAfter));
        var given = SignIn(flood);
        Assert.Equal(429, given.Status);
        Assert.NotEmpty(given.Body.GetString("turn"));
        Server.Time.Advance(TimeSpan.FromSeconds(given.RetryAfter));
        Assert.Equal(200, SignIn(flood, turn: given.Body.GetString("turn")).Status);
        Assert.Equal(61, Accounts);
    }

    [Fact]
    public void A_returning_player_is_let_in_by_their_code_once_the_flood_from_their_address_eases()
    {
        var code = Credential.New(Providers.Apple);
        Assert.Equal(200, SignIn("203.0.113.8", code).Status);
        for (var tries = 0; tries < 200 && SignIn("203.0.113.8").Status == 200; tries++)
            continue;

        var refused = SignIn("203.0.113.8", code with { IsNew = false });
        Assert.Equal(429, refused.Status);
        Server.Time.Advance(TimeSpan.FromSeconds(refused.RetryAfter));
        var (status, body, _) = SignIn("203.0.113.8", code with { IsNew = false }, refused.Body.GetString("turn"));

        Assert.Equal(200, status);
        Assert.Equal(body.GetString("accountId"), SignIn("198.51.100.21", code with { IsNew = false }).Body.GetString("accountId"));
    }

    // Through a proxy on this machine, which names the player's address; without one the request is the host's own.
    private (int Status, DocMap Body, int RetryAfter) SignIn(string? address, Credential? credential = null, string? turn = null) =>
        Task.Run(async () =>
    {
        var body = Encoding.UTF8.GetString(DocJson.ToTagged(new SignInRequest(credential, turn)));
        using var request = new HttpRequestMessage(HttpMethod.Post, Routes.SignIn) { Content = new StringContent(body) };
        if (address is not null)
            request.Headers.TryAddWithoutValidation("X-Forwarded-For", address);
        using var response = await Server.Http.SendAsync(request);
        var wait = response.Headers.RetryAfter?.Delta is { } delta ? (int)delta.TotalSeconds : 0;
        return ((int)response.StatusCode, DocJson.ParseTagged(await response.Content.ReadAsStringAsync()), wait);
    }).GetAwaiter().GetResult();
}
