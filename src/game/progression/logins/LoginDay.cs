namespace Quillbrook.Game.Progression.Logins;

/// <summary>One day of a login calendar, and the claim that all calendars share. Only its first reward counts.</summary>
public abstract class LoginDay : Node
{
    private readonly string menuName;
    private bool isToday;

    /// <param name="menuName">How the calendar's clicks are named in the analytics.</param>
    protected LoginDay(string menuName) => this.menuName = menuName;

    /// <summary>Counted from 0.</summary>
    public int day { get; private set; }

    public bool rewardGot { get; private set; }

    public abstract Button btn { get; }

    public RewardStatus Status => rewardGot ? RewardStatus.Opened : isToday ? RewardStatus.Unlocked : RewardStatus.Locked;

    public bool IsBook => Reward.type == GameRewardData.Chest;

    protected GameRewardData Reward { get; private set; } = new();

    protected string DayTitle => Text("LOGIN_BONUS_TITLE", day + 1);

    /// <summary>What the report of a book's confirm button carries besides its name.</summary>
    protected virtual string[] ConfirmExtras => [];

    public void Init(int day, bool rewardGot, bool isToday, GameRewardPackData bonusData) =>
        Init(day, rewardGot, isToday, bonusData.rewards[0]);

    protected void Init(int day, bool rewardGot, bool isToday, GameRewardData reward)
    {
        (this.day, this.rewardGot, this.isToday, Reward) = (day, rewardGot, isToday, reward);
        btn.Clicked = IsBook ? ShowSpellbookReward : () => GetReward().Forget();
        UpdateRewardBtn();
    }

    protected abstract void UpdateRewardBtn();

    /// <summary>Stores the claim, and yields whether this call did.</summary>
    protected abstract Task<bool> ReceiveReward();

    protected abstract void LogCollected(List<SpellBookReward> dice);

    protected void ShowSpellbookReward()
    {
        var popup = $"spellbook_popup_{Reward.itemId}_{menuName}_battle_menu";
        RewardClaims.PreviewBook(
            Reward.itemId, Status == RewardStatus.Unlocked, () => Confirm().Forget(),
            () => InAppEventManager.LogClick($"exit_{popup}"));
        InAppEventManager.LogClick(popup);

        async Task Confirm()
        {
            await GetReward();
            InAppEventManager.LogClick($"confirm_{popup}", ConfirmExtras);
        }
    }

    private async Task GetReward()
    {
        if (!await RewardClaims.Store(ReceiveReward))
            return;
        rewardGot = true;
        var dice = RewardClaims.Grant(Reward);
        LogCollected(IsBook ? [] : dice);
        if (!IsDestroyed)
            UpdateRewardBtn();
    }
}
