using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Platform;

public sealed class DocumentClientTests : ConnectedTest
{
    [Fact]
    public void The_server_decides_a_new_players_number_and_flags()
    {
        var earlier = Server.NewPlayer();
        var own = Backend.Database.Ref(Collections.Players, Host.Await(Backend.Auth.SignInAnonymously()));
        Assert.Null(Host.Await(own.Get()));

        var wish = new { id = earlier.Id, userId = earlier.UserId, active = false, teamLogic = 2, date = FieldValue.ServerTime };
        var stored = Host.Await(own.Set(DocMap.From(wish)));

        Assert.Equal((own.Id, earlier.UserId + 1L), (stored["id"], stored["userId"]));
        Assert.Equal((true, -1L), (stored["active"], stored["teamLogic"]));
        Assert.Equal(Host.App.Clock.UtcNow, Assert.IsType<DateTime>(stored["date"]), TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Requests_take_effect_in_the_order_issued_even_past_a_refusal()
    {
        var own = Backend.Database.Ref(Collections.Players, SignUp().Id);
        var changes = new DocMap();
        var reads = new List<Task<Document?>>();
        for (var coin = 0; coin < 50; coin++)
        {
            changes["coin"] = coin;
            _ = own.Update(changes);
            _ = own.Update(new DocMap { ["userId"] = 1 });
            reads.Add(own.Get());
        }

        Assert.Equal(Enumerable.Range(0, 50), Host.Await(Task.WhenAll(reads)).Select(player => player?.GetInt("coin") ?? -1));
    }

    [Fact]
    public void Writes_that_are_under_way_arrive_though_the_game_closes()
    {
        var player = SignUp();
        for (var i = 0; i < 5; i++)
            _ = Backend.Database.Update(Collections.Players, player.Id, new DocMap { ["coin"] = FieldValue.Increment(2) });
        Relaunch();

        Assert.Equal(10, Server.Read(db => db.Require(Collections.Players, player.Id)).GetInt("coin"));
    }

    [Fact]
    public void Queries_keep_their_timestamps_and_fail_cleanly_without_a_server()
    {
        var player = SignUp();
        var entry = new DocMap { ["playerId"] = player.Id, ["createDate"] = FieldValue.ServerTime };
        var added = Enumerable.Range(0, 3).Select(_ => Host.Await(Backend.Database.Add(Collections.History, entry))).ToList();
        var later = Query.On(Collections.History).Where("playerId", player.Id)
            .Where("createDate", Is.Greater, added[0]["createDate"]);

        Assert.Equal(2, Host.Await(Backend.Database.Count(later)));
        Assert.Equal(added[2].Id, Host.Await(Backend.Database.First(later.OrderByDescending("createDate")))?.Id);

        Server.Stop();
        Assert.Equal(0, Refusal(Backend.Database.Find(later)).Status);
    }
}
