/*
 * Puts two sets of gifts in one popup: the day's tiles, claimed through DailyRewardManager, and
 * the rows of the login calendar, which claim for themselves as LoginDay does. The constructor
 * makes one tile or row for each entry in the player's record, and RefreshPanel then fills them by
 * position. A claimed tile is only marked as opened, without a refresh of the whole panel.
 */
namespace Quillbrook.Game.Progression.Logins;

/// <summary>The day's three free rewards, over the login calendar that repeats.</summary>
public sealed class DailyBonusPanel : LoginBonusPanel
{
    /// <summary>
    /// 4.2 * 200 = 840, which is four whole rows and a fifth of the next.
    /// </summary>
    private const float ListHeight = 4.2f * LoginBonusContent.RowHeight;

    private readonly Label daysLeft = new(TextStyle.DarkCaption);

    public DailyBonusPanel()
        : base(width: 960)
    {
        (Title, Ribbon.Ramp) = (TextAt("BONUS_PANEL_TITLE", 0), Ramp.Green);
        (Frame.Surface, Frame.Spacing) = (Surfaces.Dark, Space.Small);
        btns = [.. DailyRewardManager.Rewards.Select((_, index) => new RewardTile(256, 240, () => CollectDailyRewards(index).Forget()))];
        loginBonusList = [.. Cycle.Select(_ => new LoginBonusContent(InnerWidth))];
        var rows = new Column(0) { Size = new(InnerWidth, loginBonusList.Count * LoginBonusContent.RowHeight) };
        scrollRect = new ScrollView(rows.With(loginBonusList)) { CanScroll = false }.Sized(InnerWidth, ListHeight);
        Frame.With(
            new SectionHeading(TextAt("BONUS_PANEL_TITLE", 1), InnerWidth),
            new Row(Space.Medium) { Padding = new Insets(0, 0, 0, Space.Small) }.With(btns),
            new SectionHeading(TextAt("BONUS_PANEL_TITLE", 2), InnerWidth),
            new Picture(Surfaces.Well, InnerWidth, ListHeight + Space.Small).With(scrollRect),
            new Label(TextStyle.DarkBody, Text("TEXT_LOGIN_BONUS_NOTICS")),
            daysLeft);
        // Needs the tiles, the rows and the scroll view, so it comes after they are made.
        RefreshPanel();
        // The list is created with scrolling off, and this callback on the show clip turns it on.
        Clips["show"].Then(() => scrollRect.CanScroll = true);
    }

    /// <summary>Coins, gems and dice.</summary>
    public IReadOnlyList<RewardTile> btns { get; }

    public List<LoginBonusContent> loginBonusList { get; }

    public ScrollView scrollRect { get; }

    protected override string MenuName => "daily_reward_battle_menu";

    private static List<LoginBonusRewardPackData> Cycle => LocalDataManager.Instance.playerData.loginBonusRewardList;

    /// <summary>Shows the day's rewards and the calendar as the player's record holds them, with the open day near the top.</summary>
    public override void RefreshPanel()
    {
        foreach (var (tile, entry) in btns.Zip(DailyRewardManager.Rewards))
            tile.Show(DailyRewardManager.ContentsOf(entry)).Status = entry.didCollect ? RewardStatus.Opened : RewardStatus.Unlocked;
        // Zip pairs rows and entries by position and stops at the shorter list, so no rows are
        // added here if the record has grown. The index becomes the row's day, counted from 0.
        foreach (var (index, (row, entry)) in loginBonusList.Zip(Cycle).Index())
            row.Init(index, entry.didCollect, entry.active, entry);
        // At zero or fewer days left the line is emptied.
        var left = PlayerService.GetLoginBonusRefreshRemainDays();
        daysLeft.Text = left > 0 ? Text("TEXT_LOGIN_BONUS_REFRESH", left) : "";

        // Reads the statuses that the loop above has just set. If the open day is at index 3, the
        // row above it is 2 and the offset 2 * 200 = 400, or MaxOffset if that is less. The first
        // day gives -1 and no open day gives -2, and the clamp turns both into 0.
        var rowAboveToday = loginBonusList.FindIndex(row => row.Status == RewardStatus.Unlocked) - 1;
        scrollRect.Offset = Maths.Clamp(rowAboveToday * LoginBonusContent.RowHeight, 0, scrollRect.MaxOffset);
    }

    private async Task CollectDailyRewards(int index)
    {
        if (await DailyRewardManager.CollectDailyReward(index))
            btns[index].Status = RewardStatus.Opened;
    }
}
