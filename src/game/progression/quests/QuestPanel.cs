/*
 * Drives the quest popup: Init waits, if need be, for the quest manager to finish refreshing, then
 * SetUp opens the daily tab. SwitchPanel draws a tab afresh from the manager's lists: the timer,
 * the bonus track and the rows. Claims, rerolls and ads await the manager, then draw again and
 * call UpdateRewardGot, so that rows and notification dots agree. Update runs the countdown and
 * polls action_updateRanking, the pending wait that WaitForQuests leaves.
 */
using System.Globalization;
using Quillbrook.Game.Application.Ads;
using Quillbrook.Game.Data.Auth;
using Quillbrook.Game.Home.Lobby;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Platform;

namespace Quillbrook.Game.Progression.Quests;

/// <summary>
/// The daily and weekly quests with their bonus tracks, and the achievements. Rewards are claimed, quests swapped and
/// ads watched from here; after each of them the open tab is drawn again from what the quest manager holds.
/// </summary>
public sealed partial class QuestPanel : UIPopupPanel
{
    private HomePage? page;
    /// <summary>
    /// Set only while a drawing waits for the quests to load, and polled by Update. While it is
    /// set, Update does not start another reload for an ended period.
    /// </summary>
    private Action? action_updateRanking;
    private DateTimeOffset? questEndTime;
    /// <summary>
    /// The count last written to the label. Update never goes below 0, so -1 matches no count and
    /// makes the next Update write the text.
    /// </summary>
    private int shownSeconds = -1;

    public int curIndex { get; private set; }

    private static QuestManager Quests => QuestManager.Instance;

    private static string[] Kinds => QuestTab.Kinds;

    public void Init(HomePage page)
    {
        this.page = page;
        if (!Quests.refreshing)
        {
            SetUp();
            return;
        }

        WaitForQuests(SetUp);
    }

    public void SwitchPanel(int index)
    {
        curIndex = index;
        selectBtns.Selected = index;
        var kind = Kinds[index];
        var device = Backend.Current.Device.Platform;
        var quests = QuestTab.Listing(Quests.playerQuestList, kind, device, AppleAuthorizationManager.IsSupported);
        // The timer and the bonus track come first: the list takes whatever room they leave.
        if (index == QuestTab.Achievements)
        {
            SetQuestEndTimer(null);
            SetExtraBonus(show: false, kind);
            SetAchievement(quests);
            return;
        }

        var adQuest = index == QuestTab.Daily ? Quests.playerQuestList.Find(IsAdQuest) : null;
        // The first listed quest gives the end for the whole tab. An empty list or an empty
        // endDate gives null, which hides the timer.
        SetQuestEndTimer(quests is [var first, ..] && first.endDate != "" ? first.endDateTime : null);
        SetExtraBonus(show: true, kind);
        SetQuests(quests, adQuest, kind);
    }

    public override void ClosePanel()
    {
        // A second call while the panel is closing skips the lobby refresh and the log entry, so
        // one closing is counted once.
        if (!IsClosing)
        {
            page?.QuestPanelRefreshQuestListOnClose();
            InAppEventManager.LogClick("exit_quest_battle_menu");
        }
        base.ClosePanel();
    }

    public override void RemovePanel()
    {
        page?.PageRefresh();
        base.RemovePanel();
    }

    protected override void Update()
    {
        action_updateRanking?.Invoke();
        if (questEndTime is not { } end)
            return;
        // The cast drops fractions: with 0.4 seconds left the label shows 0, yet the reload below
        // still waits until the end itself has passed.
        var seconds = (int)Math.Max(0, (end.UtcDateTime - WorldTime.serverTime).TotalSeconds);
        if (seconds != shownSeconds)
            (shownSeconds, lbQuestTimerText.Text) = (seconds, $"{Text("TEXT_REMAIN")} {TimeUtils.format(seconds)}");
        // The day or the week is over: the server has dealt its next quests, which the lobby may have loaded already.
        if (end.UtcDateTime > WorldTime.serverTime || action_updateRanking is not null || page is null)
            return;
        // After true, the drawing waits for refreshing to end. After false, it happens at once if
        // the manager finds no ended period left; otherwise nothing is drawn and the next frame
        // asks again.
        if (page.ReloadQuestsOfEndedPeriod())
            WaitForQuests(Redraw);
        else if (Quests.EndedPeriod(WorldTime.serverTime) is null)
            Redraw();
    }

    /// <summary>Shows the spinner while the lobby loads the quests, then draws them.</summary>
    private void WaitForQuests(Action draw)
    {
        ConnectionLoadingUI.Instance.Enable(true);
        action_updateRanking = () =>
        {
            if (Quests.refreshing)
                return;
            // Cleared before draw, because draw reaches Update through SwitchPanel and
            // SetQuestEndTimer. Left in place, it would be invoked again from there, without end;
            // cleared afterwards, it would wipe out a wait that draw had started.
            action_updateRanking = null;
            ConnectionLoadingUI.Instance.Enable(false);
            draw();
        };
    }

    private static bool IsAdQuest(PlayerQuestData quest) => quest.type == QuestKind.DailyExtra && quest.questDetail.id == quest.questId;

    private void SetUp()
    {
        SwitchPanel(QuestTab.Daily);
        InAppEventManager.LogClick("quest_battle_menu");
        UpdateRewardGot();
    }

    private void Redraw()
    {
        // The awaited claims may outlast the panel. The tab drawn is the one open now, which the
        // player may have changed since pressing.
        if (IsDestroyed)
            return;
        SwitchPanel(curIndex);
        UpdateRewardGot();
    }

    private void UpdateRewardGot()
    {
        foreach (var (index, dot) in img_Notification.Index())
            dot.Active = QuestTab.HasClaimable(Quests, Kinds[index]);
    }

    private void SetQuestEndTimer(DateTimeOffset? end)
    {
        (questEndTime, lbQuestTimer.Active, shownSeconds) = (end, end is not null, -1);
        // Called by hand so that the label is right at once, without a frame of the previous tab's
        // time.
        Update();
    }

    private void SetQuests(List<PlayerQuestData> quests, PlayerQuestData? adQuest, string kind)
    {
        achievementContentsPool.ForEach(row => row.Active = false);
        // One quest with a refreshDate turns canRefresh off for every row, the ad quest's
        // included, though the ad quest's own date is not looked at. An empty list leaves it on.
        var canRefresh = quests.TrueForAll(quest => quest.refreshDate == "");
        List<Node> shown = [];
        questAdRewardContent.Active = adQuest is not null;
        if (adQuest is not null)
        {
            questAdRewardContent.Init(adQuest, (_, quest, skip) => GetAdReward(quest, skip), () => OnRerollQuestClick(kind), canRefresh);
            shown.Add(questAdRewardContent);
        }

        // Runs over the longer of pool and list, so that rows left from a fuller tab are hidden.
        // With 5 pooled rows and 3 quests, rows 0 to 2 are filled and rows 3 and 4 switched off.
        for (var i = 0; i < Math.Max(questContentsPool.Count, quests.Count); i++)
        {
            var row = Pooled(questContentsPool, i, width => new QuestContent(width));
            row.Active = i < quests.Count;
            if (!row.Active)
                continue;
            row.Init(quests[i], (_, quest) => GetReward(kind, quest).Forget(), () => OnRerollQuestClick(kind), canRefresh);
            shown.Add(row);
        }
        PlaceRows(shown);
    }

    private void SetAchievement(List<PlayerQuestData> quests)
    {
        (questAdRewardContent.Active, objProgressRewardPart.Active) = (false, false);
        questContentsPool.ForEach(row => row.Active = false);
        var canRefresh = quests is not [{ refreshDate: not "" }, ..];
        for (var i = 0; i < Math.Max(achievementContentsPool.Count, quests.Count); i++)
        {
            var row = Pooled(achievementContentsPool, i, width => new AchievementContent(width));
            row.Active = i < quests.Count;
            if (row.Active)
                row.Init(quests[i], (_, quest) => GetReward(QuestKind.Achievement, quest).Forget(), null, canRefresh);
        }
        PlaceRows([.. achievementContentsPool.Take(quests.Count)]);
    }

    /// <summary>The track of a kind: a marker for each step, at the count of quests that earns it.</summary>
    private void SetExtraBonus(bool show, string type)
    {
        var track = show ? Quests.playerBonusQuestList.Find(found => found.type == type) : null;
        objProgressRewardPart.Active = track is not null;
        if (track is null)
            return;

        // Sorts the manager's own list in place, so that a step's index is also its rank on the
        // bar.
        track.list.Sort((a, b) => a.totalProgress.CompareTo(b.totalProgress));
        lbQuestBonusProgress.Text = track.progress.ToString(CultureInfo.InvariantCulture);
        lbBonusRewardHint.Alpha = 0;
        var steps = track.list;
        questProgressRewardBar.Init(
            [0, .. steps.Select(step => step.totalProgress)],
            () => new QuestBonusContent(),
            (marker, checkPoint, count) =>
            {
                // Steps are told apart by totalProgress, which must differ within a track, as
                // FindIndex gives the first match. With steps at 3, 6 and 9 the bar gets 0, 3, 6,
                // 9; check point 6 finds index 1, which ClaimBonus logs as item 2.
                var index = steps.FindIndex(step => step.totalProgress == checkPoint);
                marker.Init(count, steps[index], (_, step) => GetQuestBonusReward(type, step, index), ShowQuestBonusHints);
                marker.Refresh();
            },
            (marker, _, count) => marker.Refresh(count));
        questProgressRewardBar.InitData(track.progress);
    }

    private void ShowQuestBonusHints(string type, int totalProgress)
    {
        lbBonusRewardHint.Text = type == QuestKind.Daily
            ? Text("TEXT_DAILY_Quest_BONUS_REWARD_HINTS", totalProgress)
            : Text("TEXT_WEEKLY_Quest_BONUS_REWARD_HINTS", totalProgress);
        Clips.Play("hint");
    }

    private async Task GetReward(string questType, PlayerQuestData questData)
    {
        var code = await ConnectionLoadingUI.While(() => Quests.GetQuestReward(questData));
        // Drawn after a failed claim as well; only a code of 200 goes on to the log.
        Redraw();
        if (code != 200)
            return;
        InAppEventManager.LogClick($"{questType}_quest_{questData.questId}_collect_battle_menu");
        if (questType is QuestKind.Daily or QuestKind.Weekly)
            InAppEventManager.Log($"quest_{questType}", "group", $"{questData.questDetail.group}_{questData.questId}");
    }

    /// <summary>A book is looked into first, and claimed from its preview.</summary>
    private void GetQuestBonusReward(string questType, PlayerQuestBonusData step, int itemIndex)
    {
        // Only the first reward decides. A step without details or rewards does not match and is
        // claimed straight away.
        if (step.questBonusDetail?.rewards is [{ type: GameRewardData.Chest } book, ..])
            RewardClaims.PreviewBook(book.itemId, canClaim: true, claim: () => ClaimBonus(questType, step, itemIndex).Forget());
        else
            ClaimBonus(questType, step, itemIndex).Forget();
    }

    private async Task ClaimBonus(string questType, PlayerQuestBonusData step, int itemIndex)
    {
        if (await ConnectionLoadingUI.While(() => Quests.GetQuestBonusReward(step)))
        {
            step.didCollectReward = true;
            Quests.UpdatePlayerQuestBonusData(step);
            InAppEventManager.Log($"quest_{questType}_bonus", "item", (itemIndex + 1).ToString(CultureInfo.InvariantCulture));
            InAppEventManager.LogClick($"{questType}_quest_{step.questBonusId}_collect_battle_menu");
        }
        Redraw();
    }

    private void OnRerollQuestClick(string type) => TextMessageUI.Show(Text("TEXT_REROLL_QUEST_WARNING"), () => Reroll(type).Forget());

    private async Task Reroll(string type)
    {
        await ConnectionLoadingUI.While(() => Quests.RerollPlayerQuest(type));
        if (IsDestroyed)
            return;
        // Opens the tab of the rerolled kind even if the player has moved on meanwhile, unlike
        // Redraw, which keeps the open one.
        SwitchPanel(type == QuestKind.Daily ? QuestTab.Daily : QuestTab.Weekly);
        UpdateRewardGot();
    }

    /// <summary>The book that the ads earn is shown first; its button plays the ad.</summary>
    private void GetAdReward(PlayerQuestData adQuestData, bool skipPreview)
    {
        SoundManager.Instance.PlaySFX(Sfx.Confirm);
        // The preview needs a first reward whose itemId names a SpellBookType. Without one, or
        // when told to skip it, the ad starts directly.
        if (skipPreview || adQuestData.questDetail.rewards is not [var first, ..] || !Enum.TryParse<SpellBookType>(first.itemId, out var kind))
        {
            OnWatchQuestAds(adQuestData);
            return;
        }

        new AdSpellBookPreview().Open(this).Init(kind, enabled: true, () => OnWatchQuestAds(adQuestData), null, null);
    }

    private void OnWatchQuestAds(PlayerQuestData adQuestData)
    {
        InAppEventManager.Log("quest_daily", "group", $"{adQuestData.questDetail.group}_{adQuestData.questId}");
        var shown = AdsManager.Instance.showRewardedAd(AdPlacements.QuestVideo, result => App.Post(() => OnAdResult(result, adQuestData)));
        if (!shown)
            ErrorMessageUI.Show(Text("TEXT_ERR_SHOW_AD_FAIL"));
    }

    private void OnAdResult(RewardedAdResult result, PlayerQuestData adQuestData)
    {
        if (result.adName != AdPlacements.QuestVideo)
            return;
        switch (result.status)
        {
            case RewardedAdResult.Status.LOAD_AD_FAILED or RewardedAdResult.Status.SHOW_AD_FAILED:
                ErrorMessageUI.Show(Text("TEXT_ERR_SHOW_AD_FAIL"));
                break;
            case RewardedAdResult.Status.SHOW_AD_AND_EARED_REWARD:
                GetAdQuestReward(adQuestData).Forget();
                break;
        }
    }

    private async Task GetAdQuestReward(PlayerQuestData adQuestData)
    {
        // Adds the ad just watched, which progress does not hold yet: 2 of 3 gives 3 >= 3 and is
        // logged, 1 of 3 is not.
        if (adQuestData.progress + 1 >= adQuestData.totalProgress)
            InAppEventManager.Log("unlock_quest_daily", "quest_id", QuestData.AdQuestId);
        await App.Delay(AdsManager.REWARDED_AD_RESULT_WAIT_TIME);
        var ads = AdsManager.Instance;
        var claimed = false;
        try
        {
            // Assigned as soon as the claim returns, so a failure in the reload after it leaves
            // isShowingAd to the callback passed here.
            claimed = await ConnectionLoadingUI.While(() => Quests.UnlockAndGetQuestReward(adQuestData, () => ads.isShowingAd = false));
            await ConnectionLoadingUI.While(Quests.GetPlayerQuestList);
        }
        finally
        {
            // The reveal clears it when it closes; without one, nothing else would.
            if (!claimed)
                ads.isShowingAd = false;
        }
        Redraw();
        if (claimed)
            InAppEventManager.LogClick($"{adQuestData.type}_quest_{adQuestData.questId}_collect_battle_menu");
    }
}
