using Quillbrook.Game.Application.Overlays;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Progression.Logins;
using Quillbrook.Game.Services.Player;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Game.Shop.Reveal;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;

namespace Quillbrook.Tests.Game;

/// <summary>
/// Runs a flow once to learn which routes it sends to, and then again for each route, with that one failing. Whatever fails,
/// the player must be left with a message or a way on, with the same balances as the server, which must have done the whole
/// flow or none of it; and the game must start again with just that, or with the whole once what waited has gone out.
/// </summary>
/// <remarks>Each kind of failure, and each share of the flows, has a class of its own, so that they run side by side.</remarks>
/// <param name="how">How the request fails.</param>
/// <param name="times">How many times it fails; null for every time it is sent.</param>
public abstract class RequestFaultTests<TShare>(Fault how, int? times = null) where TShare : IFlowShare
{
    public static IEnumerable<TheoryDataRow<string>> Names => PlayerFlows.Picked(TShare.Flows);

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_request_of_a_flow_may_fail_without_losing_or_doubling_anything(string name)
    {
        var flow = PlayerFlows.All[name];
        var (routes, done, _) = PlayerFlows.RunClean(flow);
        PlayerFlows.AllHold(routes, route => RunFailing(flow, route, (how, times), done));
    }

    private static void RunFailing(PlayerFlows.Flow flow, string route, (Fault How, int? Times) fault, PlayerFlows.Books done)
    {
        using var client = flow.Start(new ClientOptions { Faulty = true });
        var before = flow.Project(client);
        client.Faults.Fail(route, fault.How, fault.Times);
        try
        {
            flow.Play(client);
        }
        catch (TimeoutException)
        {
            // The flow may stop short where the failure is shown; what matters is where the player is left.
        }
        AssertNotStuck(client);
        client.Settle();
        client.Faults.Heal();
        PlayerFlows.SettleWrites(client);
        Assert.True(client.Faults.Failures > 0, "The flow did not send the request this time.");

        var stored = flow.Project(client);
        Assert.Equal(stored, flow.Shown(client));
        flow.AssertWhole(stored, before, done, route);

        // What waited goes out as the game starts again, which then holds all of the flow, or none of it as before.
        using var again = client.Restart();
        again.Launch();
        again.WaitForHome();
        PlayerFlows.SettleWrites(again);
        var kept = flow.Project(again);
        Assert.Equal(kept, flow.Shown(again));
        Assert.True(kept == done || (kept == before && stored == before), $"Started again with {kept}, after {stored}");
    }

    private static void AssertNotStuck(Client client) =>
        client.WaitUntil(
            () => client.App.Find<ConnectionLoadingUI>() is not { Active: true } && !client.App.Scenes.IsLoading
                && client.App.Root.Descendants<Pressable>().Any(client.CanReach),
            seconds: 30,
            "no spinner, and something to press");
}

/// <summary>A request that never reaches the server, every time it is sent.</summary>
public sealed class RefusedRequestTests
{
    public sealed class Purchases() : RequestFaultTests<PurchaseFlows>(Fault.Refused);

    public sealed class Rewards() : RequestFaultTests<RewardFlows>(Fault.Refused);

    public sealed class Battles() : RequestFaultTests<BattleFlows>(Fault.Refused);

    public sealed class Others() : RequestFaultTests<OtherFlows>(Fault.Refused);

    [Fact]
    public void Contents_that_could_not_be_stored_before_the_game_closed_are_stored_at_the_next_start()
    {
        var flow = PlayerFlows.All["gem book"];
        var (_, done, _) = PlayerFlows.RunClean(flow);
        using var client = flow.Start(new ClientOptions { Faulty = true });
        client.Faults.Fail(Routes.UpdateDocument, Fault.Refused);
        flow.Play(client);
        client.Settle();
        Assert.NotEqual(done, flow.Project(client));

        using var again = client.Restart();
        again.Launch();
        again.WaitForHome();
        PlayerFlows.SettleWrites(again);
        Assert.Equal((done, done), (flow.Project(again), flow.Shown(again)));
    }

    [Theory]
    [InlineData("event battle", "functions/saveGameEventResult")]
    [InlineData("co-op battle", "functions/updateTopWave")]
    public void A_report_of_a_battle_that_could_not_be_sent_is_sent_at_the_next_start(string name, string route)
    {
        var flow = PlayerFlows.All[name];
        string clean;
        using (var client = flow.Start())
        {
            flow.Play(client);
            PlayerFlows.SettleWrites(client);
            clean = Reports(client);
        }

        using var failing = flow.Start(new ClientOptions { Faulty = true });
        failing.Faults.Fail(route, Fault.Refused);
        flow.Play(failing);
        PlayerFlows.SettleWrites(failing);
        failing.Faults.Heal();
        Assert.NotEqual(clean, Reports(failing));

        using var again = failing.Restart();
        again.Launch();
        again.WaitForHome();
        PlayerFlows.SettleWrites(again);
        Assert.Equal(clean, Reports(again));
    }

    /// <summary>What the reports of a battle leave stored: the week's standings and the best result of each event.</summary>
    private static string Reports(Client client)
    {
        var id = client.Player.id;
        var results = client.Server.Read(db => db.Find(Query.On(Collections.PlayerGameEvents).Where("playerId", id)));
        return DocJson.ToText(client.Stored.GetValue("rankingPeriodList"))
            + string.Join(' ', results.Select(result => $"{result.GetInt("gameEventId")}:{result.GetDouble("gameResult")}").Order());
    }
}

/// <summary>A request that hangs and is dropped, every time it is sent.</summary>
public static class UnansweredRequestTests
{
    public sealed class Purchases() : RequestFaultTests<PurchaseFlows>(Fault.Unanswered);

    public sealed class Rewards() : RequestFaultTests<RewardFlows>(Fault.Unanswered);

    public sealed class Battles() : RequestFaultTests<BattleFlows>(Fault.Unanswered);

    public sealed class Others() : RequestFaultTests<OtherFlows>(Fault.Unanswered);
}

/// <summary>A request that the server carries out once while its answer is lost; when it comes again it is answered.</summary>
public sealed class LostAnswerTests
{
    public sealed class Purchases() : RequestFaultTests<PurchaseFlows>(Fault.AnswerLost, 1);

    public sealed class Rewards() : RequestFaultTests<RewardFlows>(Fault.AnswerLost, 1);

    public sealed class Battles() : RequestFaultTests<BattleFlows>(Fault.AnswerLost, 1);

    public sealed class Others() : RequestFaultTests<OtherFlows>(Fault.AnswerLost, 1);

    [Theory]
    [InlineData(false, false)]
    // The server has since answered eight other payments, and knows this one only as carried out.
    [InlineData(true, false)]
    // Every try of the question as the game starts is lost too: it is asked again while the player stays.
    [InlineData(false, true)]
    public void A_book_paid_for_whose_every_answer_was_lost_is_opened_at_the_next_start_after_the_calendars(
        bool answerPushedOut, bool startLost)
    {
        var flow = PlayerFlows.All["gem book"];
        var (_, done, _) = PlayerFlows.RunClean(flow);
        using var client = flow.Start(new ClientOptions { Faulty = true });
        var before = flow.Project(client);
        client.Faults.Fail("functions/buySpellbook", Fault.AnswerLost);
        Assert.Throws<TimeoutException>(() => flow.Play(client));
        client.Settle();
        Assert.Equal(before with { Gem = done.Gem }, flow.Shown(client));
        if (answerPushedOut)
            PushOutAnswers(client.Server);

        using var again = client.Restart();
        if (startLost)
            again.Faults.Fail("functions/buySpellbook", Fault.AnswerLost, times: 3);
        again.Launch();
        again.WaitForHome();
        // The dice are granted at once; the reveal waits for the day's calendars, which open on arrival.
        again.WaitFor<LoginBonusPanel>();
        again.WaitUntil(() => again.App.Preferences.GetString(UnopenedBooks.Key) == "");
        again.RunFor(1);
        Assert.Null(again.App.Find<SpellBookRewardPanel>());
        while (again.App.Find<LoginBonusPanel>() is { CloseButton: { } close } calendar)
        {
            again.Click(close);
            again.WaitUntil(() => calendar.IsDestroyed);
            again.RunFor(1);
        }
        again.CollectReveal();
        PlayerFlows.SettleWrites(again);
        Assert.Equal((done, done), (flow.Project(again), flow.Shown(again)));
    }

    [Theory]
    [InlineData(Fault.AnswerLost, true, false)]
    [InlineData(Fault.Unanswered, false, false)]
    // Kept too long for the server to say: given up, with its price given back although the server took it.
    [InlineData(Fault.AnswerLost, false, true)]
    // However many starts could not get the question through, the book is opened once the answer comes.
    [InlineData(Fault.AnswerLost, true, false, 6)]
    public void Gems_stored_while_a_book_is_in_doubt_neither_open_it_for_free_nor_keep_its_price(
        Fault how, bool opened, bool keptTooLong, int startsMissed = 0)
    {
        var flow = PlayerFlows.All["gem book"];
        var (_, done, _) = PlayerFlows.RunClean(flow);
        using var client = flow.Start(new ClientOptions { Faulty = true });
        var before = flow.Project(client);
        client.Faults.Fail("functions/buySpellbook", how);
        try
        {
            flow.Play(client);
        }
        catch (TimeoutException)
        {
            // No reveal comes while the book is in doubt.
        }

        // A reward's gems are stored from memory while the server's word on the book is still awaited.
        LocalDataManager.Instance.AddGem(10);
        client.WaitUntil(() => client.App.TryGet<UnsentFields>() is not { IsWaiting: true });
        for (var start = 0; start < startsMissed; start++)
            client.Await(UnopenedBooks.OpenThosePaidFor(() => Task.CompletedTask));
        if (keptTooLong)
        {
            AgeKeptBooks(client, TimeSpan.FromDays(8));
            client.WaitUntil(() => client.App.Preferences.GetString(UnopenedBooks.Key) == "", seconds: 30, "the book given up");
        }
        client.Faults.Heal();
        PlayerFlows.SettleWrites(client);

        var expected = (opened ? done : before) with { Gem = (opened ? done : before).Gem + 10 };
        Assert.Equal((expected, expected), (flow.Project(client), flow.Shown(client)));
    }

    /// <summary>Leaves the server with only the mark of each book's payment, as after many later payments.</summary>
    private static void PushOutAnswers(TestServer server) => server.Write(db =>
    {
        var answers = db.Find(Query.On(PrivateCollections.LastAnswers)).Where(answer => answer.Has("reply"));
        foreach (var answer in answers.Where(answer => answer.Id.StartsWith("buySpellbook.", StringComparison.Ordinal)))
            db.Set(PrivateCollections.LastAnswers, answer.Id, new DocMap { ["date"] = db.Now });
    });

    /// <summary>Dates the books that the device keeps as if they had been kept for that much longer.</summary>
    private static void AgeKeptBooks(Client client, TimeSpan age)
    {
        var books = DocJson.ParseMap(client.App.Preferences.GetString(UnopenedBooks.Key));
        foreach (var (_, book) in books)
            ((DocMap)book!)["keptAt"] = ((DocMap)book).GetLong("keptAt") - age.Ticks;
        client.App.Preferences.Set(UnopenedBooks.Key, DocJson.ToText(books));
    }
}
