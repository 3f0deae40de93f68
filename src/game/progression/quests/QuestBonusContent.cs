/*
 * Draws one reward step of a bonus track and turns a tap into either a claim or a preview. Init
 * stores the step and its callbacks but leaves the claim look alone, so a Refresh has to follow
 * it. Two buttons cover the same reward cell, and Refresh keeps the preview one active just while
 * the step cannot be claimed.
 */
using System.Globalization;
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Progression.Quests;

/// <summary>A step of a bonus track: its reward over the bar, and the count of quests that earns it on the bar.</summary>
public sealed class QuestBonusContent : Node
{
    public const float MarkerHeight = 176;

    private const float CellSide = 104;

    private readonly Picture glow = new(Surfaces.Glow(Palette.Ivory), CellSide * 1.6f) { Active = false };
    private readonly Tag lbTotalProgress = new(Ramp.Plum, height: 50);
    private Action<QuestBonusContent, PlayerQuestBonusData>? callback;
    private Action<string, int>? rewardHintsCallback;

    public QuestBonusContent()
    {
        Size = new Vector2(CellSide + Space.Medium, MarkerHeight);
        // Both handlers read the fields at the moment of the tap, so a later Init changes what
        // they act on without rewiring the buttons.
        rewardBtn = new RewardBtn(ButtonStyle.Bare with { GreysOut = false }, "", () => callback?.Invoke(this, questBonusData));
        spellBookPreviewBtn = new Button(ButtonStyle.Bare, "", PreviewSpellBookReward);
        this.With(
            glow.At(Anchors.Top, 0, -CellSide / 2),
            rewardDisplay.At(Anchors.Top, 0, -CellSide / 2),
            rewardBtn.Sized(CellSide).At(Anchors.Top, 0, -CellSide / 2),
            spellBookPreviewBtn.Sized(CellSide).At(Anchors.Top, 0, -CellSide / 2),
            lbTotalProgress.At(Anchors.Bottom, 0, 25));
        Clips.Add("ready").Scale(rewardDisplay, to: 1.1f, 0.8f, Ease.ThereAndBack, from: 1).Loop();
    }

    public ItemDisplay rewardDisplay { get; } = new(CellSide);
    public RewardBtn rewardBtn { get; }
    public Button spellBookPreviewBtn { get; }
    public PlayerQuestBonusData questBonusData { get; private set; } = new();
    public int progress { get; private set; }
    public int requirement { get; private set; }
    public bool rewardGot { get; private set; }

    /// <summary>
    /// At progress 5, an unclaimed step that needs 5 is claimable and one that needs 10 is not.
    /// </summary>
    public bool IsClaimable => !rewardGot && progress >= requirement;

    public void Init(
        int progress,
        PlayerQuestBonusData questBonusData,
        Action<QuestBonusContent, PlayerQuestBonusData> callback,
        Action<string, int> rewardHintsCallback)
    {
        (this.progress, this.questBonusData, this.callback, this.rewardHintsCallback) =
            (progress, questBonusData, callback, rewardHintsCallback);
        (requirement, rewardGot) = (questBonusData.totalProgress, questBonusData.didCollectReward);
        lbTotalProgress.Caption = requirement.ToString(CultureInfo.InvariantCulture);
        // Only the first reward is drawn; with no detail or no rewards, the cell keeps what it
        // showed before.
        if (questBonusData.questBonusDetail?.rewards is [var first, ..])
            rewardDisplay.SetItem(first);
    }

    /// <summary>The track's count, for a bar that has moved.</summary>
    public void Refresh(int progress)
    {
        // Moves the count alone: rewardGot is set in Init, so a step that was just claimed needs a
        // new Init to look claimed.
        this.progress = progress;
        Refresh();
    }

    public void Refresh()
    {
        if (rewardGot)
            rewardBtn.rewardGot = true;
        else
            rewardBtn.ready = IsClaimable;
        rewardBtn.Face.Visible = true;
        (glow.Active, spellBookPreviewBtn.Active) = (IsClaimable, !IsClaimable);
        rewardDisplay.Alpha = rewardGot ? 0.45f : 1;
        lbTotalProgress.Ramp = progress >= requirement ? Ramp.Orange : Ramp.Plum;
        // The ready clip scales this cell and can be stopped in mid-pulse, so its full size is
        // restored here.
        rewardDisplay.Scale = Vector2.One;
        if (IsClaimable)
            Clips.Play("ready");
        else
            Clips.Stop();
    }

    /// <summary>A book is shown for what it holds; anything else is explained in a line of the panel.</summary>
    private void PreviewSpellBookReward()
    {
        // A missing detail and an empty reward list end alike: the tap does nothing.
        if (questBonusData.questBonusDetail is not { rewards: [var first, ..] } detail)
            return;
        // The preview is opened without a claim, since this button is active only while the step
        // is not claimable; claims go through rewardBtn.
        if (first.type == GameRewardData.Chest)
            RewardClaims.PreviewBook(first.itemId, canClaim: false, claim: () => { });
        else
            rewardHintsCallback?.Invoke(detail.type, requirement);
    }
}
