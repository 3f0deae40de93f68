using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Overlays;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Home;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Game.Shop.Reveal;
using Quillbrook.Game.Social.Profile;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Game;

/// <summary>
/// Runs a flow once to learn which routes it sends to, and then again for each route, with that one failing. Whatever fails,
/// the player must be left with a message or a way on, with the same balances as the server, which must have done the whole
/// flow or none of it; and the game must start again with just that.
/// </summary>
public sealed class RequestFaultTests
{
    private static readonly Dictionary<string, Flow> Flows = new()
    {
        ["rename"] = new(new DocMap { ["gem"] = 150 }, Rename),
        ["ticket book"] = new(new DocMap { ["pvpCardNum"] = 20 }, OpenTicketBook),
        ["class up"] = new(new DocMap { ["coin"] = 5000, ["diceList"] = Client.DiceList((1, 0, 50), (2, 0, 0), (3, 0, 0), (4, 0, 0), (5, 0, 0)) }, ClassUp),
        // A battle's payout is a row of writes that are each tried once, so that none holds up the player.
        ["won battle"] = new(new DocMap { ["trophyNum"] = 100 }, WinABattle, IsWhole: false),
    };

    public static TheoryData<string> FlowNames => [.. Flows.Keys];

    [Theory]
    [MemberData(nameof(FlowNames))]
    public void Each_request_of_a_flow_may_fail_without_losing_or_doubling_anything(string name)
    {
        var flow = Flows[name];
        var (routes, done, _) = RunClean(flow);
        List<string> trouble = [];
        foreach (var route in routes)
        {
            foreach (var fault in new[] { Fault.Refused, Fault.Unanswered })
            {
                try
                {
                    RunFailing(flow, route, fault, done);
                }
                catch (Exception error)
                {
                    trouble.Add($"{route} {fault}: {error.Message}");
                }
            }
        }
        Assert.True(trouble.Count == 0, $"Of {string.Join(", ", routes)}:\n{string.Join('\n', trouble)}");
    }

    [Theory]
    [MemberData(nameof(FlowNames))]
    public void A_game_closed_at_any_moment_of_a_flow_starts_again_with_what_the_server_kept(string name)
    {
        var flow = Flows[name];
        var (_, done, frames) = RunClean(flow);
        var random = new Random(frames);
        List<string> trouble = [];
        foreach (var frame in Enumerable.Range(0, 4).Select(_ => random.Next(1, frames)).Order())
        {
            try
            {
                CloseAt(flow, frame, done);
            }
            catch (Exception error)
            {
                trouble.Add($"closed at frame {frame} of {frames}: {error}");
            }
        }
        Assert.True(trouble.Count == 0, string.Join('\n', trouble));
    }

    private static (List<string> Routes, Books Done, int Frames) RunClean(Flow flow)
    {
        using var client = Client.AtHome(new ClientOptions { Faulty = true }, flow.Fields);
        client.Faults.Routes.Clear();
        var frames = 0;
        void Count() => frames++;
        client.World.BeforeFrame += Count;
        flow.Play(client);
        client.World.BeforeFrame -= Count;
        client.Settle();
        Assert.Empty(client.Faults.Errors);
        return ([.. client.Faults.Routes.Distinct()], Project(client.Stored), frames);
    }

    private static void CloseAt(Flow flow, int frame, Books done)
    {
        using var client = Client.AtHome(fields: flow.Fields);
        var before = Project(client.Stored);
        var frames = 0;
        void Count()
        {
            if (++frames == frame)
                throw new OperationCanceledException("The game is closed here.");
        }
        client.World.BeforeFrame += Count;
        try
        {
            flow.Play(client);
        }
        catch (OperationCanceledException) when (frames == frame)
        {
        }
        client.World.BeforeFrame -= Count;

        using var again = client.Restart();
        again.Launch();
        again.WaitForHome();
        var stored = Project(again.Stored);
        Assert.Equal(stored, Shown(again));
        Assert.True(!flow.IsWhole || stored == before || stored == done, $"Stored {stored}, neither {before} nor {done}");
    }

    private static void RunFailing(Flow flow, string route, Fault fault, Books done)
    {
        using var client = Client.AtHome(new ClientOptions { Faulty = true }, flow.Fields);
        var before = Project(client.Stored);
        client.Faults.Fail(route, fault);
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
        Assert.True(client.Faults.Failures > 0, "The flow did not send the request this time.");

        var stored = Project(client.Stored);
        Assert.Equal(stored, Shown(client));
        Assert.True(!flow.IsWhole || stored == before || stored == done, $"Stored {stored}, neither {before} nor {done}");

        using var again = client.Restart();
        again.Launch();
        again.WaitForHome();
        Assert.Equal((stored, stored), (Project(again.Stored), Shown(again)));
    }

    private static void AssertNotStuck(Client client) =>
        client.WaitUntil(
            () => client.App.Find<ConnectionLoadingUI>() is not { Active: true } && !client.App.Scenes.IsLoading
                && client.App.Root.Descendants<Pressable>().Any(client.CanReach),
            seconds: 30,
            "no spinner, and something to press");

    private static Books Project(Document stored) => new(
        stored.GetInt("coin"), stored.GetInt("gem"), stored.GetInt("pvpCardNum"), stored.GetInt("pveCardNum"),
        stored.GetInt("trophyNum"), stored.GetString("userName"),
        Dice(stored.GetList<DocMap>("diceList").Select(dice => (dice.GetInt("id"), dice.GetInt("level"), dice.GetInt("copy")))));

    private static Books Shown(Client client)
    {
        var player = client.Player;
        return new(player.coin, player.gem, player.pvpCardNum, player.pveCardNum, player.trophyNum, player.userName,
            Dice(player.diceList.Select(dice => (dice.id, dice.level, dice.copy))));
    }

    private static string Dice(IEnumerable<(int Id, int Level, int Copy)> dice) =>
        string.Join(' ', dice.Order().Select(each => $"{each.Id}:{each.Level}/{each.Copy}"));

    private static void Rename(Client client)
    {
        client.Click(client.Home.topBar.profileButton);
        client.Click(client.WaitFor<UserProfilePanel>().nameBtn);
        var panel = client.WaitFor<ChangeNamePanel>();
        client.Click(panel.nameInputField);
        client.Type("Lantern");
        client.PressKey(Key.Enter);
        client.WaitUntil(() => panel.payBtn.Interactable, seconds: 10);
        client.Click(panel.payBtn);
        client.WaitUntil(() => panel.IsDestroyed, seconds: 10);
    }

    private static void OpenTicketBook(Client client)
    {
        client.Click(client.Lobby.pvpBook);
        var preview = client.WaitFor<BookPreview>();
        client.RunFor(0.4f);
        client.Click(preview.payBtn);
        client.WaitFor<SpellBookRewardPanel>(seconds: 10);
        client.CollectReveal();
    }

    private static void ClassUp(Client client)
    {
        client.OpenPage(PageTag.Ball);
        var page = client.DicePage;
        client.Click(page.detailsPanel.iconPanel.levelUpBtn);
        client.Settle();
        client.Click(page.detailsPanel.upgradePanel.upgradeBtn);
        client.Settle();
    }

    private static void WinABattle(Client client)
    {
        client.EnterBotBattle(rivalPlays: false);
        client.RivalBoard.Manager.HP = 0;
        client.WaitUntil(() => client.App.Find<ResultPage>()?.nextBtn.IsShown == true);
        client.RunFor(0.3f);
        client.ClickKey("BTN_CONFIRM");
        client.WaitUntil(() => client.SceneName != SceneNames.BotPvp && !client.App.Scenes.IsLoading, seconds: 90);
    }

    /// <param name="IsWhole">Whether the server must do all of it or none; otherwise each write may be lost on its own.</param>
    private sealed record Flow(DocMap Fields, Action<Client> Play, bool IsWhole = true);

    /// <summary>What a player holds, as the server stores it or as the game shows it.</summary>
    private sealed record Books(int Coin, int Gem, int PvpTickets, int PveTickets, int Trophies, string Name, string Dice);
}
