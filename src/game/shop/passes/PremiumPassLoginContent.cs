/*
 * Draws one day of a pass and passes a tap on to the panel that owns the calendar. Init works out
 * the look from the pass and the player's running record, and runs again on the same cell at each
 * refresh. A tap on a plain reward calls the panel's callback at once; a book opens its preview
 * first, which is handed GetReward to collect with.
 */
using Quillbrook.Game.Progression;
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Shop.Passes;

/// <summary>One day of a pass's calendar. A day that was missed can still be collected.</summary>
public sealed class PremiumPassLoginContent : RewardTile
{
    public static readonly Vector2 CellSize = new(174, 260);

    private readonly Picture secondIcon = new(null, 34);
    private readonly Label textSecondRewardItemCount = new(TextStyle.Small.OfSize(26)) { Wraps = false };
    private readonly Row secondRewardItemIconObj = [];
    private readonly Action<int> collectRewardCallback;
    private GameRewardData[] rewards = [];

    public PremiumPassLoginContent(int day, Action<int> collectRewardCB)
        : base(CellSize.X, CellSize.Y)
    {
        (this.day, collectRewardCallback, Heading) = (day, collectRewardCB, Text("TEXT_LOGIN_DAY", day));
        // IsBook is read at each tap and not here, since the rewards are unknown until Init has
        // run.
        Clicked = () => (IsBook ? ShowSpellbookReward : (Action)GetReward)();
        Face.Add(secondRewardItemIconObj.With(secondIcon, textSecondRewardItemCount).At(Anchors.Bottom, 0, 82));
    }

    public int day { get; }

    public void Init(RemoteIapPassData pass)
    {
        rewards = pass.GetDayRewards(day);
        if (rewards is [var first, ..])
            Show(first).Amount = RewardLook.Times(first.qty);
        var record = pass.Running;
        Paper = day == record?.activeDay ? Surfaces.Tile(Ramp.Gold) : Surfaces.Slip;
        // With activeDay 5, day 6 is locked, and days 1 to 5 are opened if collected and unlocked
        // if not. Without a running pass, each day is locked.
        Status = record is null || day > record.activeDay ? RewardStatus.Locked
            : record.CheckDayRewardCollected(day) ? RewardStatus.Opened
            : RewardStatus.Unlocked;
        // A month of padlocks would hide the days' numbers.
        HideLock();
        // A collected day drops its second reward, and a day with one reward gives null here,
        // which hides the row.
        SetSecondRewardItem(Status == RewardStatus.Opened ? null : rewards.ElementAtOrDefault(1));
    }

    private void SetSecondRewardItem(GameRewardData? reward)
    {
        secondRewardItemIconObj.Active = reward?.type == GameRewardData.Currency;
        if (reward is null)
            return;
        (secondIcon.Sprite, textSecondRewardItemCount.Text) = (RewardLook.Of(reward)?.Art, RewardLook.Times(reward.qty));
        textSecondRewardItemCount.Color = reward.itemId == nameof(GameCurrency.Gem) ? Ramp.Teal.Light : Ramp.Gold.Light;
    }

    private void ShowSpellbookReward()
    {
        var book = rewards[0];
        PageManager.Current.ShowSpellBookPreviewByItemId(book.itemId, Status == RewardStatus.Unlocked, GetReward, qty: book.qty);
        InAppEventManager.LogClick($"spellbook_popup_{book.itemId}_newbie_att_battle_menu");
    }

    private void GetReward() => collectRewardCallback(day);
}
