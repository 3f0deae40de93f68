/*
 * Builds the node tree of the arena popup: the strip of ranks, and under it a sheet with the
 * rank's heading, its reward slots, the collect button and a hint. The constructor makes these
 * nodes once, and choosing a rank later only changes their text, visibility and state. Input is
 * wired here too: the strip reports a chosen rank to ChangeRankReward, and the button starts
 * GetRewards.
 */
using Quillbrook.Game.Application.Ui.Effects;

namespace Quillbrook.Game.Progression.Arena;

public sealed partial class RankArenaPanel
{
    /// <summary>
    /// ChangeRankReward looks up a reward for each slot by index, so a gift of two fills slots 0
    /// and 1 and hides the other two, and a fifth reward would not be shown.
    /// </summary>
    private const int SlotCount = 4;

    private readonly Label txt_rankText = new(TextStyle.PaperHeading) { Wraps = false };
    private readonly Label commingSoonObject = new(TextStyle.Message, Text("TEXT_ARENA_COMING_SOON"));
    private readonly Row rewardPanelObject = new(Space.Medium);
    private readonly Tag tooltips = new(Ramp.Pink, Text("TEXT_ARENA_HINT"), height: 60) { Active = false };
    private readonly RewardsLayout[] rewards_layout = [.. Enumerable.Range(0, SlotCount).Select(_ => new RewardsLayout())];
    private readonly ShineEffect shine;

    public RankArenaPanel()
        : base(Stage.Width)
    {
        Backdrop.Add(new Desk());
        (Frame.Surface, Frame.Padding, Frame.Spacing) = (null, new Insets(0, Space.Huge), Space.Medium);
        rankLists = new RankList(ChangeRankReward);
        // Must be made before the shine, which is built on this button's background.
        btn_collect = new SelectBtn(ButtonStyle.Confirm, "", () => GetRewards().Forget()).Sized(440, 128);
        shine = new ShineEffect(btn_collect.Background);
        Frame.With(
            new Rays(900) { IgnoresLayout = true }.At(Anchors.Top, 0, -430),
            new Ribbon(Text("TEXT_RANK_ARENA"), width: 700, height: 132),
            rankLists,
            new Node().Sized(Space.Content, 680).With(
                new Picture(Surfaces.Paper).Fill(),
                txt_rankText.Sized(860, 72).At(Anchors.Top, 0, -86),
                rewardPanelObject.With(rewards_layout).At(Anchors.Top, 0, -290),
                commingSoonObject.Sized(800, 300),
                btn_collect.At(Anchors.Bottom, 0, 122),
                tooltips.At(Anchors.Bottom, 0, 0)));
        AddCloseButton();
        CloseButton?.At(Anchors.TopRight, -90, -100);
        Backdrop.Clicked = null;
    }

    public RankList rankLists { get; }

    public SelectBtn btn_collect { get; }

    /// <summary>
    /// Only Unlocked makes the button pressable and lets it shine. Opened and Locked both mark it
    /// as selected and differ in their icon and caption.
    /// </summary>
    private void ShowCollectButton(RewardStatus status)
    {
        var isReady = status == RewardStatus.Unlocked;
        (btn_collect.selected, btn_collect.Interactable) = (!isReady, isReady);
        (btn_collect.Icon, btn_collect.Caption) = status switch
        {
            RewardStatus.Opened => (Icons.Check, ""),
            RewardStatus.Locked => (Icons.Padlock, Text("BTN_MAIL_GET")),
            _ => (null, Text("BTN_MAIL_GET")),
        };
        shine.EnableShineEffect(isReady);
    }
}
