/*
 * Tests the quest panel as a player uses it, with a client, its lobby and a test server. Progress
 * is made by real play or by reports through QuestManager; the panel is then opened, clicked and
 * compared with the manager's list and the stored player. Several tests stop the server in the
 * middle of a claim to check that nothing is paid or marked. Rows come from pools that the panel
 * refills, so they are looked up again after a claim, and hidden rows have to be left out.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Ads;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Application.Utils;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Data;
using Quillbrook.Game.Home;
using Quillbrook.Game.Progression.Quests;
using Quillbrook.Game.Services.Player;
using Quillbrook.Game.Services.Quests;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Game.Shop.Reveal;
using Quillbrook.Game.Shop.Rewards;
using Quillbrook.Platform.Devices;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Progression.Quests;

public sealed class QuestPanelTests : GiftTest
{
    /// <summary>
    /// Ids of two achievements in the remote quest list, used to find their rows.
    /// </summary>
    private const int FirstWin = 1, SpendGems = 74;

    private static QuestManager Quests => QuestManager.Instance;

    [Fact]
    public void A_won_battle_and_a_purchase_move_the_achievements_and_a_finished_one_is_claimed_once()
    {
        // The rival does nothing, so setting its health to zero ends the battle as a win for the
        // player.
        Client.EnterBotBattle(rivalPlays: false);
        Client.RivalBoard.Manager.HP = 0;
        Client.WaitUntil(() => Client.App.Find<ResultPage>()?.nextBtn.IsShown == true);
        Client.RunFor(0.3f);
        Client.ClickKey("BTN_CONFIRM");
        Client.WaitForScene(SceneNames.Home, seconds: 90);
        Client.Lobby.showLoginPopup = true;
        Client.WaitForHome();
        BuyCoinPack(gems: 100);

        var panel = OpenPanel(QuestTab.Achievements);
        Assert.True(panel.img_Notification[QuestTab.Achievements].Active);
        // Achievements do not run out, so this tab shows neither a timer nor the bonus bar.
        Assert.Equal(("", false), (panel.QuestTimer, panel.objProgressRewardPart.Active));
        // Of the 100 gems given, the pack took 60, and the quest counts what was spent.
        Assert.Equal("60/500", Row(panel, SpendGems).progressSlider.Caption);
        var won = Row(panel, FirstWin);
        // A claimable quest is listed first, ahead of those still open.
        Assert.Same(won, panel.achievementContentsPool[0]);

        var lines = Claim(won.rewardBtn);
        Assert.Equal(10, lines.Single(line => line.currency && line.id == (int)GameCurrency.Gem).numberOfCopy);
        // The claim sorts the list again, so the row is looked up afresh: the claimed quest now
        // has to be the last one shown.
        won = Row(panel, FirstWin);
        Assert.True(won.rewardBtn.rewardGot && !won.rewardBtn.Interactable);
        Assert.Same(won, panel.achievementContentsPool.Last(row => row.Active));
        Assert.False(panel.img_Notification[QuestTab.Achievements].Active);
    }

    [Fact]
    public void The_tabs_stay_where_they_are_whichever_tab_is_left_for_which()
    {
        Client.GoHome();
        var panel = OpenPanel(QuestTab.Daily);
        List<float> tops = [panel.selectBtns.WorldBounds.Top];

        // Achievements has no timer or bonus bar, so the order enters it from both other tabs and
        // leaves it for both, where a change of layout could move the buttons.
        foreach (var tab in new[] { QuestTab.Achievements, QuestTab.Daily, QuestTab.Weekly, QuestTab.Achievements, QuestTab.Weekly })
        {
            Client.Click(panel.selectBtns.Buttons[tab]);
            Client.RunFor(0.4f);
            tops.Add(panel.selectBtns.WorldBounds.Top);
        }

        Assert.All(tops, top => Assert.Equal(tops[0], top, tolerance: 0.5f));
    }

    [Fact]
    public void A_claim_that_is_not_stored_leaves_the_quest_to_be_claimed()
    {
        Client.GoHome();
        // The quest is finished on the server before the panel opens, so its claimable row comes
        // first in the pool.
        Finish(Daily().First());
        var panel = OpenPanel(QuestTab.Daily);
        var row = panel.questContentsPool[0];
        var before = (Client.Player.coin, Client.Player.gem);

        // The server is down for the click and back before the second attempt, so the same quest
        // is claimed once without and once with an answer.
        Client.Server.Stop();
        Client.Click(row.rewardBtn);
        Client.WaitUntil(() => !ConnectionLoadingUI.Instance.Active);
        Client.Server.Start();

        Assert.Equal(before, (Client.Player.coin, Client.Player.gem));
        Assert.True(panel.questContentsPool[0].rewardBtn.ready);
        Claim(panel.questContentsPool[0].rewardBtn);
        // Compared with the stored coins, since a reward added on the client alone would show up
        // as a difference.
        Assert.Equal(Client.Stored.GetInt("coin"), Client.Player.coin);
    }

    [Fact]
    public void A_quest_claimed_on_another_device_is_marked_without_a_reveal_and_its_tab_stays_open()
    {
        Client.GoHome();
        var weekly = Quests.playerQuestList.First(quest => quest.type == QuestKind.Weekly);
        Finish(weekly);
        var panel = OpenPanel(QuestTab.Weekly);
        // Claims through the service and past the manager, as another device would: the open panel
        // still takes the quest for claimable.
        Client.Await(QuestService.GetPlayerQuestReward(Client.Player.userId, Client.Player.id, weekly.questId));
        // Read after the other claim, so that the click below must leave the amount unchanged.
        var coins = Client.Player.coin;

        Client.Click(WeeklyRow(panel, weekly.questId).rewardBtn);
        Client.RunFor(0.5f);

        Assert.Null(Client.App.Find<SpellBookRewardPanel>());
        Assert.Equal((QuestTab.Weekly, coins), (panel.curIndex, Client.Player.coin));
        // Found by id, because a claimed quest may have moved to another row.
        Assert.True(WeeklyRow(panel, weekly.questId).rewardBtn.rewardGot);
    }

    [Fact]
    public void A_panel_opened_while_the_quests_load_waits_for_them_behind_the_spinner()
    {
        Client.GoHome();
        // Setting the flag by hand holds the panel in its loading state for as long as the test
        // needs.
        Quests.refreshing = true;
        Client.Click(Client.Lobby.btnQuest);
        var panel = Client.WaitFor<QuestPanel>();
        Client.RunFor(0.4f);
        Assert.True(ConnectionLoadingUI.Instance.Active);
        Assert.DoesNotContain(panel.questContentsPool, row => row.Active);

        // Clearing the flag is enough: the open panel has to notice it by itself, drop the spinner
        // and fill its rows.
        Quests.refreshing = false;
        Client.RunFor(0.2f);
        Assert.False(ConnectionLoadingUI.Instance.Active);
        Assert.Contains(panel.questContentsPool, row => row.Active);
    }

    [Fact]
    public void Daily_quests_are_swapped_once_and_only_those_not_begun()
    {
        Client.GoHome();
        var begun = Daily().First();
        // One step of progress marks this quest as begun, which must take away its swap button and
        // keep it through the swap.
        Client.Await(Quests.UnlockQuests([Report(begun, 1)]));
        var panel = OpenPanel(QuestTab.Daily);
        var swappable = panel.questContentsPool.Where(row => row.Active && row.refreshNewQuestBtn.Active).ToList();
        // Each of the day's other quests can still be swapped.
        Assert.Equal(Daily().Count - 1, swappable.Count);

        Client.Click(swappable[0].refreshNewQuestBtn);
        Client.RunFor(0.4f);
        Client.ClickKey("BTN_CONFIRM");
        Client.RunFor(1);

        Assert.Contains(Daily(), quest => quest.questId == begun.questId && quest.progress == 1);
        // One swap uses up the offer for the whole list, not just for the row that was clicked.
        Assert.DoesNotContain(panel.questContentsPool, row => row.Active && row.refreshNewQuestBtn.Active);
        Assert.Equal(0, panel.curIndex);
    }

    [Fact]
    public void Each_watched_ad_pays_the_book_and_a_failed_payment_leaves_no_ad_showing()
    {
        Client.GoHome();
        var panel = OpenPanel(QuestTab.Daily);
        // This opens the book's preview; the ad itself starts from the preview's button.
        WatchFor(panel);
        WatchAndCollect(Client.WaitFor<AdSpellBookPreview>().payBtn);
        Assert.Equal(1, panel.questAdRewardContent.progress);
        Assert.False(AdsManager.Instance.isShowingAd);

        WatchFor(panel);
        Client.Click(Client.WaitFor<AdSpellBookPreview>().payBtn);
        Client.RunFor(0.4f);
        // The server goes away after the ad was started and before it is watched to its end, so
        // the payment is what fails.
        Client.Server.Stop();
        Client.WatchAd();
        Client.RunFor(0.5f);
        Client.WaitUntil(() => !ConnectionLoadingUI.Instance.Active);
        Client.Server.Start();
        Assert.Null(Client.App.Find<SpellBookRewardPanel>());
        // The flag has to be cleared on the failing path too, or the game would go on as if an ad
        // were running.
        Assert.False(AdsManager.Instance.isShowingAd);
    }

    [Fact]
    public void A_bonus_step_is_claimed_from_the_bar_once_enough_quests_are_done()
    {
        Client.GoHome();
        Finish(Daily()[0]);
        // The quest is claimed through the manager, so its reveal has to be collected before the
        // lobby's button can be used.
        Client.Await(Quests.GetQuestReward(Daily()[0]));
        Client.CollectReveal();
        var panel = OpenPanel(QuestTab.Daily);
        var steps = panel.questProgressRewardBar.Descendants<QuestBonusContent>().ToList();
        // One finished daily quest is enough for the first of the three steps and for no further
        // one.
        Assert.Equal([true, false, false], steps.Select(step => step.IsClaimable));
        Assert.Equal(UntilMidnight(), panel.QuestTimer);

        Claim(steps[0].rewardBtn);
        // The steps are read from the bar again, since those found before the claim may no longer
        // be the ones shown.
        steps = [.. panel.questProgressRewardBar.Descendants<QuestBonusContent>()];
        Assert.True(steps[0].rewardGot && !steps[0].rewardBtn.Interactable);
        // Quest and step are both claimed, so nothing on this tab is waiting.
        Assert.False(panel.img_Notification[QuestTab.Daily].Active);

        // The second step is not reached yet; pressing its book explains how many quests it needs.
        Client.Click(steps[1].spellBookPreviewBtn);
        Assert.Equal(Texts.Text("TEXT_DAILY_Quest_BONUS_REWARD_HINTS", steps[1].requirement), panel.BonusRewardHint);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Midnight_brings_the_next_days_quests_to_the_panel_open_then_or_opened_after(bool openAtMidnight)
    {
        var clock = Client.World.Time;
        // Moves the clock to five seconds before midnight UTC, so that the eight seconds run below
        // end about three seconds into the new day.
        clock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(5) - clock.GetUtcNow().TimeOfDay);
        Client.GoHome();
        var today = Daily()[0].endDateTime;
        var panel = openAtMidnight ? OpenPanel(QuestTab.Daily) : null;

        Client.RunFor(8);
        Client.WaitUntil(() => Daily()[0].endDateTime > today);
        // Opens the panel now if it was not open at midnight; otherwise the one left open is
        // checked.
        panel ??= OpenPanel(QuestTab.Daily);
        Client.RunFor(0.4f);

        Assert.Equal((today.AddDays(1), UntilMidnight()), (Daily()[0].endDateTime, panel.QuestTimer));
        var rows = panel.questContentsPool.Where(row => row.Active);
        // None of the new quests is finished or claimed, so the rows have to follow the ids, which
        // is the order that Daily gives.
        Assert.Equal(Daily().Select(quest => quest.questId), rows.Select(row => row.questData.questId));
    }

    /// <summary>
    /// Quest 3 is claimable, 1 is open and 2 is claimed, hence 3, 1, 2. Of the two link quests, 69
    /// is listed on Android and 88 on iOS if an Apple account can be linked; otherwise neither is.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, false, new[] { 3, 1, 69, 2 })]
    [InlineData(DevicePlatform.Ios, true, new[] { 3, 1, 88, 2 })]
    [InlineData(DevicePlatform.Ios, false, new[] { 3, 1, 2 })]
    public void Achievements_are_listed_claimable_first_and_claimed_last_without_the_other_platforms_link(
        DevicePlatform platform, bool canLinkApple, int[] order)
    {
        // The goal is 1, so a progress of 1 means finished.
        PlayerQuestData Quest(int id, int progress, bool claimed = false) => new()
        {
            questId = id,
            type = QuestKind.Achievement,
            progress = progress,
            totalProgress = 1,
            didCollectReward = claimed,
            questDetail = new QuestData { id = id },
        };
        // Given out of order on purpose, so the expected order can come from the sorting alone.
        PlayerQuestData[] quests = [Quest(2, 1, claimed: true), Quest(88, 0), Quest(69, 0), Quest(1, 0), Quest(3, 1)];

        Assert.Equal(order, QuestTab.Listing(quests, QuestKind.Achievement, platform, canLinkApple).Select(quest => quest.questId));
    }

    /// <summary>
    /// Builds the timer's text from the clock at the moment of the call. It has to be called right
    /// at the comparison, because time run in between would change the seconds.
    /// </summary>
    private static string UntilMidnight()
    {
        // Part seconds are dropped: with 9.6 seconds left the text is made for 9.
        var seconds = Math.Floor((WorldTime.localTime.Date.AddDays(1) - WorldTime.localTime).TotalSeconds);
        return $"{Texts.Text("TEXT_REMAIN")} {TimeUtils.format(seconds)}";
    }

    /// <summary>
    /// Made anew from the manager's list at each call and sorted by id, so an index can mean
    /// another quest once the list has changed.
    /// </summary>
    private static List<PlayerQuestData> Daily() =>
        [.. Quests.playerQuestList.Where(quest => quest.type == QuestKind.Daily).OrderBy(quest => quest.questId)];

    private static QuestUnlockData Report(PlayerQuestData quest, int progress)
    {
        var key = RemoteDataManager.Instance.GetRemoteList<QuestKeyData>(RemoteConfigs.quest_key_list)
            .Single(found => found.id == quest.questDetail.keyId);
        // A key that takes any type is reported with an empty type; others need their own.
        return new(key.key, key.type == QuestKeyData.AnyType ? "" : key.type, progress, ProgressType.add);
    }

    /// <summary>
    /// Adds the whole goal, which finishes the quest from any progress but does not claim it.
    /// </summary>
    private void Finish(PlayerQuestData quest) => Client.Await(Quests.UnlockQuests([Report(quest, quest.totalProgress)]));

    private QuestPanel OpenPanel(int tab)
    {
        var panel = Open<QuestPanel>(Client.Lobby.btnQuest);
        // The panel opens on the daily tab, so a click is needed just for the other tabs.
        if (tab != QuestTab.Daily)
        {
            Client.Click(panel.selectBtns.Buttons[tab]);
            Client.RunFor(0.4f);
        }
        return panel;
    }

    /// <summary>
    /// Daily and weekly quests share one pool, so the weekly tab has to be open. Single fails if
    /// the quest is missing or shown twice.
    /// </summary>
    private static QuestRow WeeklyRow(QuestPanel panel, int questId) =>
        panel.questContentsPool.Single(row => row.Active && row.questData.questId == questId);

    /// <summary>
    /// Achievements have a pool of their own and need their tab open.
    /// </summary>
    private static QuestRow Row(QuestPanel panel, int questId) =>
        panel.achievementContentsPool.Single(row => row.Active && row.questData.questId == questId);

    private void WatchFor(QuestPanel panel)
    {
        Client.Click(panel.questAdRewardContent.rewardBtn);
        Client.RunFor(0.4f);
    }

    /// <summary>
    /// Expects a button that starts an ad, and returns the rewards that the reveal showed
    /// afterwards.
    /// </summary>
    private List<SpellBookReward> WatchAndCollect(Node button)
    {
        Client.Click(button);
        Client.RunFor(0.4f);
        Client.WatchAd();
        return Client.CollectReveal();
    }

    private void BuyCoinPack(int gems)
    {
        // The gems are set in the stored player and in the client's copy, so that both agree
        // before the purchase.
        Client.Server.Write(db => db.Update(Collections.Players, Client.Player.id, new DocMap { ["gem"] = gems }));
        Client.Player.gem = gems;
        Client.OpenPage(PageTag.Shop);
        // The pack has to be scrolled into view before it can be clicked.
        Client.Click(Client.ScrollShopTo(Client.Home.shopPage.coinStore.contents[0].btn));
        Client.RunFor(0.4f);
        Client.Click(Client.WaitFor<SingleRewardConfirmMsgUI>().btnConfirm);
        Client.CollectReveal();
        // Goes back to the home page, where the lobby's quest button is.
        Client.OpenPage(PageTag.Home);
    }
}
