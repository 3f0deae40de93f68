/*
 * Shows one dice at a time and runs its class-up. The page passes an id to showDiceDetails, which
 * stores the dice and fills the icon and description halves; the buttons then act on that stored
 * dice. OpenUpgradePanel and CloseUpgradePanel are a pair that also turn the shared block panel on
 * and off, while UpgradeDice waits for the payment before it redraws anything.
 */
using Quillbrook.Game.Home.Details;

namespace Quillbrook.Game.Home.Collection;

/// <summary>The sheet in the middle of the dice page, with the class-up panel that unfolds beneath it.</summary>
public sealed class BallDetailsPanel : Picture
{
    private const int FirstDice = 1;

    private readonly BallPage ballPage;
    private readonly BlockPanel blockPanel;

    public BallDetailsPanel(BallPage ballPage, BlockPanel blockPanel)
        : base(Surfaces.Paper, Space.Content, 528)
    {
        (this.ballPage, this.blockPanel, ReceivesPointer) = (ballPage, blockPanel, true);
        iconPanel = new DetailIconPanel(OpenUpgradePanel);
        upgradePanel = new UpgradePanel(Surfaces.Paper, Space.Content, () => UpgradeDice().Forget(), CloseUpgradePanel);
        this.With(
            upgradePanel.Dock(Anchors.Top, 0, -Height - Space.Medium),
            new Tag(Ramp.Plum, Text("TEXT_STONE_STATUS"), height: 44).At(Anchors.TopLeft, 156, -6),
            iconPanel.Dock(Anchors.TopLeft, 36, -40),
            descriptionPanel.Dock(Anchors.TopLeft, 296, -28));
    }

    public DetailIconPanel iconPanel { get; }

    public DetailDescriptionPanel descriptionPanel { get; } = new(width: 684, "stone_menu");

    public UpgradePanel upgradePanel { get; }

    public DiceData? diceData { get; private set; }

    public int ShownId => diceData?.id ?? DiceManager.EmptySlot;

    /// <summary>An empty slot's id leaves the shown dice alone; with none shown yet, the first leader stands in.</summary>
    public void showDiceDetails(int id)
    {
        // The dice asked for comes first, then the one already shown, then a leader; the sheet
        // stays blank only when all three are missing.
        if ((DiceManager.Instance.GetDiceData(id) ?? diceData ?? FirstLeader()) is not { } dice)
            return;
        // A second click on the shown dice brings its status up to date, without the hop or a
        // rebuilt description.
        if (dice == diceData)
        {
            iconPanel.UpdateStatus();
            return;
        }
        diceData = dice;
        iconPanel.ChangeDice(dice);
        descriptionPanel.SetupDescription(dice);
    }

    public void Refresh()
    {
        iconPanel.UpdateStatus();
        descriptionPanel.EnablePreviewBtnOnOff(true);
        descriptionPanel.Rest();
    }

    public void OpenUpgradePanel()
    {
        if (diceData is null)
            return;
        iconPanel.turnOnUpgrade = true;
        upgradePanel.Init(diceData);
        descriptionPanel.HoldClassUp();

        // A member selection has already dimmed the screen, so it is ended with the dimming left
        // on, and the block panel only changes its target and its cancel action.
        if (ballPage.selectMember)
        {
            ballPage.OpenUpgradeWhenSelectingMember();
            blockPanel.SwapBlockTarget([this], CloseUpgradePanel);
        }
        else
        {
            blockPanel.EnableBlockPanel([this], CloseUpgradePanel);
        }
        InAppEventManager.LogClick($"class_up_stone_{ShownId}_stone_menu");
    }

    public void CloseUpgradePanel()
    {
        upgradePanel.ClosePanel();
        iconPanel.turnOnUpgrade = false;
        Refresh();
        blockPanel.DisableBlockPanel();
        InAppEventManager.LogClick($"cancel_class_up_stone_{ShownId}_stone_menu");
    }

    private static DiceData? FirstLeader()
    {
        var dices = DiceManager.Instance;
        // Slot 0 of each deck is its leader. An empty slot yields no dice and is passed over, so
        // with deck one's leader missing, deck two's is taken; FirstDice is the last resort.
        var leaders = Enumerable.Range(0, UserData.TOTAL_NUMBER_OF_TEAM).Select(team => dices.GetDiceTeamMember(team)[0]);
        return leaders.Append(FirstDice).Select(dices.GetDiceData).FirstOrDefault(dice => dice is not null);
    }

    private async Task UpgradeDice()
    {
        if (diceData is not { } dice)
            return;
        // The payment is started before the click is logged and awaited after it, so the log line
        // is written even when the payment then fails.
        var payment = ClassUpPayment.Instance.UpgradeDice(dice);
        InAppEventManager.LogClick($"confirm_class_up_stone_{dice.id}_stone_menu", "balance");
        if (!await payment || IsDestroyed)
            return;

        SoundManager.Instance.PlaySFX(Sfx.ClassUp);
        ballPage.OnClassedUp(dice.id);
        // Another dice may have been chosen during the wait. The deck value and the card are
        // already updated by id, but the sheet now belongs to the other dice.
        if (dice != diceData)
            return;
        upgradePanel.UpdatePanel();
        iconPanel.UpgradeEffectOnDice();
        descriptionPanel.Rest();
    }
}
