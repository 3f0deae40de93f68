/*
 * Draws one day of the repeating calendar and fills in the steps that its base class leaves open.
 * LoginDay holds the day's state and runs the claim: it calls ReceiveReward to store it, then
 * LogCollected to report it and UpdateRewardBtn to redraw. The look is derived from the status and
 * the reward each time, so drawing twice does no harm.
 */
using Quillbrook.Game.Application.Ui.Effects;
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Progression.Logins;

/// <summary>A day of the calendar that repeats, as a row with a claim button.</summary>
public sealed class LoginBonusContent : LoginDay
{
    public const float RowHeight = 200;

    private readonly Picture paper = new();
    private readonly Label title = new(TextStyle.PaperHeading.OfSize(44)) { Align = TextAlign.Left, Wraps = false };
    private readonly Label rewardName = new(TextStyle.Body) { Align = TextAlign.Left, Wraps = false };
    private readonly ItemDisplay item = new();
    private readonly ShineEffect shine;

    public LoginBonusContent(float width)
        : base("login_bonus")
    {
        Size = new Vector2(width, RowHeight);
        shine = new ShineEffect(btn.Background);
        this.With(
            paper.Fill(new Insets(Space.Small, Space.Tiny, Space.Small, Space.Small)),
            item.At(Anchors.Left, 112, 10),
            title.Place(208, 42, 300, 60),
            rewardName.Place(208, 100, 300, 44),
            btn.Sized(230, 100).At(Anchors.Right, -160, 10));
    }

    public override RewardBtn btn { get; } = new(ButtonStyle.Confirm, Text("BTN_RECEIVE"));

    /// <summary>
    /// Sent along when the confirm button of a book's preview is reported; LoginDay sends nothing
    /// extra by default.
    /// </summary>
    protected override string[] ConfirmExtras => ["balance"];

    protected override void UpdateRewardBtn()
    {
        var isReady = Status == RewardStatus.Unlocked;
        // A locked book can be previewed by pressing its picture. For other days the picture gets
        // no action, and an unlocked book is previewed from the claim button, which LoginDay.Init
        // wires up.
        item.SetItem(Reward).InitBtnAction(IsBook && Status == RewardStatus.Locked ? ShowSpellbookReward : null);
        (title.Text, rewardName.Text) = (DayTitle, RewardLook.Of(Reward)?.Name ?? "");
        title.Color = rewardName.Color = isReady ? Palette.Ink : Palette.Faded;
        paper.Sprite = isReady ? Surfaces.Tile(Ramp.Gold) : Surfaces.Slip;
        item.Art.Alpha = rewardGot ? 0.45f : 1;
        // A collected day sets rewardGot and leaves ready alone; any other day sets ready, which
        // is false while the day is locked.
        if (rewardGot)
            btn.rewardGot = true;
        else
            btn.ready = isReady;
        shine.EnableShineEffect(isReady);
    }

    protected override async Task<bool> ReceiveReward()
    {
        // The row counts days from 0 and the service from 1, so the first row claims day 1. The
        // reminders are touched only after the claim has been stored.
        if (!await PlayerService.CollectLoginBonusReward(day + 1))
            return false;
        LoginReminders.AfterCycleDay(day + 1);
        return true;
    }

    protected override void LogCollected(List<SpellBookReward> dice)
    {
        RewardClaims.LogCollected($"login_bonus_{day}_collect_battle_menu", dice);
        InAppEventManager.Log("login_bonus", "day", day + 1);
    }
}
