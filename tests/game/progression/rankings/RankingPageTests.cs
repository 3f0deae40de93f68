/*
 * Drives the ranking page through a signed-in test client and checks which board is chosen, the
 * scores it lists and the own place shown with it. Tests that need a played or ended week arrange
 * it on the server before Open goes home and opens the page. Open and Press settle the client, so
 * a board has loaded by the time Expect reads it. Two tests leave the page aside: one builds a
 * RankedPlayer directly, the other meets the rank popup on the way home.
 */
using Quillbrook.Engine.Text;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Home;
using Quillbrook.Game.Progression.Rankings;
using Quillbrook.Game.Services.Rankings;
using Quillbrook.Protocol;
using static Quillbrook.Game.Progression.Rankings.RankingPage;

namespace Quillbrook.Tests.Game.Progression.Rankings;

public sealed class RankingPageTests : IDisposable
{
    private readonly Client client = Client.SignedIn();

    /// <summary>
    /// Looked up on each use, so it can be read only once a test has gone home.
    /// </summary>
    private RankingPage Page => client.Home.rankingPage;

    public void Dispose() => client.Dispose();

    [Fact]
    public void With_150_players_the_six_boards_show_their_top_100_and_the_weekly_ones_the_own_rank()
    {
        var players = Enumerable.Range(1, 150).Select(n => client.Server.NewPlayer(new() { ["trophyNum"] = n * 7 })).ToList();
        // The others score 4, 8 and so on up to 600. An own 42 has ten of them below it and 140
        // above, hence place 141, outside the hundred rows listed.
        PlayWeek(step: 4, own: 42);
        client.Server.EndRankingWeek();
        PlayWeek(step: 2, own: 297);
        Open();

        // The own 297 falls between 298 and 296. Top(2)[2..99] runs from 296 down to 104, which is
        // 97 scores, and the three in front make it a hundred.
        Expect(RankContentType.PVP_WEEKLY_NOW, [300, 298, 297, .. Top(2)[2..99]], ownRank: 3);
        Press(Page.btnPrevWeek);
        Expect(RankContentType.PVP_WEEKLY_LAST, Top(4), ownRank: 141);
        Press(Page.modeTabs.Buttons[1]);
        Expect(RankContentType.PVE_WEEKLY_LAST, Top(4), ownRank: 141);
        Press(Page.btnCurWeek);
        Expect(RankContentType.PVE_WEEKLY_NOW, [300, 298, 297, .. Top(2)[2..99]], ownRank: 3);
        Press(Page.btnAllTime);
        // The best of both weeks counts: 4n beats 2n for the others, and 297 beats 42 for the
        // player. Sorted in among 600 to 204, 297 pushes 204 off the board.
        Expect(RankContentType.PVE_ALLTIME, [.. Top(4).Append(297).OrderDescending().Take(100)], ownRank: null);
        Press(Page.modeTabs.Buttons[0]);
        // This board goes by the trophies given to the players above, 7n, and not by the scores
        // reported: 1050 down to 357.
        Expect(RankContentType.PVP_AllTIME, Top(7), ownRank: null);

        static int[] Top(int step) => [.. Enumerable.Range(51, 100).Reverse().Select(n => n * step)];

        void PlayWeek(int step, int own)
        {
            var partner = client.Server.BotSummary(1);
            // Index counts from 0, so one is added to give the n-th player the score n times the
            // step.
            foreach (var (index, player) in players.Index())
            {
                player.ReportPvp(player.Summary(), (index + 1) * step);
                player.ReportCoop(partner, (index + 1) * step);
            }
            client.ReportPvp(own);
            client.ReportCoop(partner, own);
        }
    }

    [Fact]
    public void The_first_week_has_no_previous_one_and_its_countdown_runs_out()
    {
        // The clock moves by a span, so the current time is taken from the target. That leaves
        // fifteen seconds until midnight UTC at the end of a Sunday, and the sixteen run below
        // pass it.
        client.Server.Time.Advance(new DateTimeOffset(2026, 3, 8, 23, 59, 45, TimeSpan.Zero) - client.Server.Time.GetUtcNow());
        Open();

        Assert.True(Page.objNoRankingHints.IsShown);
        Assert.False(Page.btnPrevWeek.IsShown || Page.btnRankingRewardShortcut.IsShown || client.ShowsKey("TEXT_EVENT_END"));
        client.RunFor(16);
        Assert.True(client.ShowsKey("TEXT_EVENT_END"));
    }

    [Fact]
    public void A_reward_mail_shows_the_shortcut_and_each_mode_lists_its_own_rewards()
    {
        client.ReportPvp(30);
        client.Server.EndRankingWeek();
        Open();
        Assert.True(Page.btnRankingRewardShortcut.IsShown);

        // The tab is changed before the popup opens, because the popup lists the rewards of the
        // mode chosen on the page.
        Press(Page.modeTabs.Buttons[1]);
        Press(Page.btnRewardPrompt);

        var popup = client.WaitFor<RankingRewardListPopup>();
        var amounts = popup.Descendants<Label>().Select(label => label.Text).ToList();
        Assert.Contains("x4,000", amounts);
        Assert.DoesNotContain("x3,000", amounts);
        Assert.Equal(
            [Color.White.WithAlpha(0.1f), Color.White.WithAlpha(0.3f), Color.White.WithAlpha(0.1f)],
            popup.Descendants<EventRankRewardContainer>().Take(3).Select(row => row.Color));
    }

    [Fact]
    public void A_board_that_arrives_late_does_not_replace_the_one_chosen_since()
    {
        client.ReportPvp(30);
        Open();

        // Nothing settles between the two calls, so the all-time board may still be loading when
        // the weekly one is chosen again.
        Page.SetRanking(RankContentType.PVP_AllTIME);
        Page.SetRanking(RankContentType.PVP_WEEKLY_NOW);
        client.Settle();

        Expect(RankContentType.PVP_WEEKLY_NOW, [30], ownRank: 1);
    }

    /// <summary>
    /// The rows and the own place are read over different routes and fail apart. A refused find
    /// leaves no rows and shows the failure text; a refused count keeps the row of 20 and hides
    /// only the own place.
    /// </summary>
    [Theory]
    [InlineData(Routes.FindDocuments, false)]
    [InlineData(Routes.CountDocuments, true)]
    public void A_board_or_own_place_that_cannot_be_read_says_so_and_is_read_again_when_chosen_again(string route, bool isListed)
    {
        using var faulty = Client.SignedIn(new() { Faulty = true });
        faulty.ReportCoop(faulty.Server.BotSummary(1), 20);
        faulty.GoHome().OpenPage(PageTag.Ranking);
        faulty.Settle();
        var (page, board) = (faulty.Home.rankingPage, faulty.Home.rankingPage.pveContainer);

        // Set only after the page has settled, so that the fault meets the co-op board and not the
        // one loaded on opening.
        faulty.Faults.Fail(route, Fault.Refused);
        Choose(page.modeTabs.Buttons[1]);
        Assert.Equal(isListed ? [20] : [], board.dataList.Select(row => row.numberOfWave));
        Assert.Equal((!isListed, false), (faulty.ShowsKey("TEXT_RANKING_LOAD_FAILED"), board.selfRank.IsShown));
        Assert.DoesNotContain(page.Descendants<Spinner>(), spinner => spinner.IsShown);

        faulty.Faults.Heal();
        // The co-op board is read anew only when it is chosen, so the test goes to the other mode
        // and back.
        Choose(page.modeTabs.Buttons[0]);
        Choose(page.modeTabs.Buttons[1]);
        Assert.Equal([20], board.dataList.Select(row => row.numberOfWave));
        Assert.Equal((1, false), (board.selfRank.Info?.globalRanking, faulty.ShowsKey("TEXT_RANKING_LOAD_FAILED")));

        void Choose(Node button)
        {
            faulty.Click(button);
            faulty.Settle();
        }
    }

    [Fact]
    public void During_a_refresh_there_is_no_tab_to_press()
    {
        client.GoHome();
        // Raised before the page opens, so the page meets a refresh already under way; RefreshList
        // below ends it and brings the tabs back.
        RankingManager.Instance.refreshing = true;
        client.OpenPage(PageTag.Ranking);
        Assert.False(Page.modeTabs.IsShown);

        RankingManager.Instance.RefreshList();
        client.WaitUntil(() => Page.modeTabs.IsShown);
        Assert.Equal(RankContentType.PVP_WEEKLY_NOW, Page.curRankContentType);
    }

    /// <summary>
    /// Dice 1 to 4 stand in, and none is shown twice: a team of 2 and 9 gains 1, 3 and 4 to make
    /// five. An empty team gets only four, and a full one gains nothing. The ids are sorted, so
    /// their places are not checked.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 1, 2, 3, 4 })]
    [InlineData(new[] { 2, 9 }, new[] { 1, 2, 3, 4, 9 })]
    [InlineData(new[] { 5, 6, 7, 8, 9 }, new[] { 5, 6, 7, 8, 9 })]
    public void A_short_deck_is_filled_for_as_long_as_there_are_stand_ins(int[] team, int[] shown) =>
        Assert.Equal(
            shown, new RankedPlayer(new() { team = [.. team.Select(id => new PlayerDiceData(id, 0, 0))] }).diceIds.Order());

    [Theory]
    [InlineData(1, "TEXT_RANK_UP")]
    [InlineData(-1, "TEXT_RANK_DOWN")]
    public void A_battle_that_changed_the_rank_is_followed_by_a_popup(int change, string title)
    {
        // The result must be stored before going home, where it is read and the popup follows.
        client.App.Preferences.Set(UserData.MATCH_RESULT, Json.Write(new ResultData(level: change)));
        client.GoHome();
        var popup = client.WaitFor<RankChangePanel>();
        Assert.True(client.ShowsKey(title));

        client.ClickKey("BTN_CONFIRM");
        client.WaitUntil(() => popup.IsDestroyed);
    }

    private void Open()
    {
        client.GoHome().OpenPage(PageTag.Ranking);
        client.Settle();
    }

    private void Press(Node button)
    {
        client.Click(button);
        client.Settle();
    }

    /// <summary>
    /// Reads trophies or waves, depending on which container is shown. A null ownRank means that no
    /// own place is shown, as on the all-time boards.
    /// </summary>
    private void Expect(RankContentType board, int[] scores, int? ownRank)
    {
        var (pvp, pve) = (Page.pvpContainer, Page.pveContainer);
        Assert.Equal(board, Page.curRankContentType);
        Assert.Equal(scores, pvp.IsShown ? pvp.dataList.Select(row => row.trophy) : pve.dataList.Select(row => row.numberOfWave));
        RankInfo? own = pvp.selfRank.IsShown ? pvp.selfRank.Info : pve.selfRank.IsShown ? pve.selfRank.Info : null;
        Assert.Equal(ownRank, own?.globalRanking);
    }
}
