namespace Quillbrook.Game.Progression.Logins;

/// <summary>The day's three free rewards, over the login calendar that repeats.</summary>
public sealed class DailyBonusPanel : LoginBonusPanel
{
    private const float ListHeight = 4.2f * LoginBonusContent.RowHeight;

    public DailyBonusPanel()
        : base(width: 960)
    {
        (Title, Ribbon.Ramp) = (TextAt("BONUS_PANEL_TITLE", 0), Ramp.Green);
        (Frame.Surface, Frame.Spacing) = (Surfaces.Dark, Space.Small);
        btns = [.. DailyRewardManager.Rewards.Select(DailyTile)];
        loginBonusList = [.. LocalDataManager.Instance.playerData.loginBonusRewardList.Select(CycleRow)];
        var rows = new Column(0) { Size = new(InnerWidth, loginBonusList.Count * LoginBonusContent.RowHeight) };
        scrollRect = new ScrollView(rows.With(loginBonusList)) { CanScroll = false }.Sized(InnerWidth, ListHeight);
        var daysLeft = PlayerService.GetLoginBonusRefreshRemainDays();
        Frame.With(
            new SectionHeading(TextAt("BONUS_PANEL_TITLE", 1), InnerWidth),
            new Row(Space.Medium) { Padding = new Insets(0, 0, 0, Space.Small) }.With(btns),
            new SectionHeading(TextAt("BONUS_PANEL_TITLE", 2), InnerWidth),
            new Picture(Surfaces.Well, InnerWidth, ListHeight + Space.Small).With(scrollRect),
            new Label(TextStyle.DarkBody, Text("TEXT_LOGIN_BONUS_NOTICS")),
            new Label(TextStyle.DarkCaption, daysLeft > 0 ? Text("TEXT_LOGIN_BONUS_REFRESH", daysLeft) : ""));

        var rowAboveToday = loginBonusList.FindIndex(row => row.Status == RewardStatus.Unlocked) - 1;
        scrollRect.Offset = Maths.Clamp(rowAboveToday * LoginBonusContent.RowHeight, 0, scrollRect.MaxOffset);
        Clips["show"].Then(() => scrollRect.CanScroll = true);
    }

    /// <summary>Coins, gems and dice.</summary>
    public IReadOnlyList<RewardTile> btns { get; }

    public List<LoginBonusContent> loginBonusList { get; }

    public ScrollView scrollRect { get; }

    protected override string MenuName => "daily_reward_battle_menu";

    private RewardTile DailyTile(DailyRewardData entry, int index)
    {
        var tile = new RewardTile(256, 240, () => CollectDailyRewards(index).Forget()).Show(DailyRewardManager.ContentsOf(entry));
        tile.Status = entry.didCollect ? RewardStatus.Opened : RewardStatus.Unlocked;
        return tile;
    }

    private LoginBonusContent CycleRow(LoginBonusRewardPackData entry, int index)
    {
        var row = new LoginBonusContent(InnerWidth);
        row.Init(index, entry.didCollect, entry.active, entry);
        return row;
    }

    private async Task CollectDailyRewards(int index)
    {
        if (await DailyRewardManager.CollectDailyReward(index))
            btns[index].Status = RewardStatus.Opened;
    }
}
