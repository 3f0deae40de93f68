/*
 * Runs the popup for a single dice, from looking at its stats to classing it up. Both Show methods
 * build it, and only the one that takes an id allows previews or an upgrade. The upgrade button
 * and the upgrade panel take turns on screen, and the preview buttons are away while the panel is
 * open. Confirming goes through ClassUpPayment; after a success the popup redraws from the same
 * dice and leaves the panel open for the next step.
 */
using Quillbrook.Game.Application.Ui.Effects;
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Home.Details;

/// <summary>The popup that tells all about one dice, from any screen that shows it.</summary>
public sealed class StoneDetailPanel : UIPopupPanel
{
    private readonly DiceData data;
    private readonly string areaName;
    private readonly DicePortrait portrait;
    private readonly ProgressBar slider_stonePieces = new(Ramp.Blue, 420, 52);
    private readonly ShineEffect glint;

    private StoneDetailPanel(string pageName, DiceData data, bool isInCollection, bool enableUpgrade)
    {
        (this.data, areaName) = (data, AreaOf(pageName));
        (Title, Ribbon.Ramp, Frame.Spacing) = (RewardLook.NameOf(data.rare), Ramp.Of(data.rare), Space.Medium);
        AddCloseButton();

        portrait = new DicePortrait(InnerWidth, 320, "Lv <size=50>{0}</size>");
        descriptionPanel = new DetailDescriptionPanel(InnerWidth, areaName, hasPreviews: isInCollection);
        upgradePanel = new UpgradePanel(Surfaces.PaperWell, InnerWidth, () => UpgradeDice().Forget(), CloseUpgradePanel);
        btn_upgrade = new Button(ButtonStyle.Confirm, Text("TEXT_CLASS_UP"), OpenUpgradePanel) { Width = 420 };
        btn_upgrade.Active = enableUpgrade;
        glint = new ShineEffect(btn_upgrade.Background);
        Frame.With(portrait, new Node().Sized(1, 68).With(slider_stonePieces.Dock(Anchors.Bottom)), descriptionPanel);
        Frame.With(btn_upgrade, upgradePanel);

        SetupPieces();
        // Normal is passed explicitly so that the popup opens on the present stats. Left to Rest,
        // a dice that is ready to class up would open on its class-up preview.
        descriptionPanel.SetupDescription(data, PreivewStatus.Normal);
        InAppEventManager.LogClick($"stone_popup_{data.id}_{areaName}");
    }

    /// <summary>
    /// Raised after each successful class-up, even if the popup was destroyed while the payment was
    /// being saved.
    /// </summary>
    public event Action? ClassedUp;

    public DetailDescriptionPanel descriptionPanel { get; }

    public UpgradePanel upgradePanel { get; }

    public Button btn_upgrade { get; }

    /// <summary>Opens a dice of the player's collection. An unknown id opens nothing.</summary>
    /// <param name="pageName">Where it is opened from, for the reports: "home", "arena" or "event".</param>
    public static StoneDetailPanel? Show(string pageName, int id, bool enableUpgrade) =>
        DiceManager.Instance.GetDiceData(id) is { } dice
            ? new StoneDetailPanel(pageName, dice, isInCollection: true, enableUpgrade).Open()
            : null;

    /// <summary>Opens somebody else's dice, which can only be looked at.</summary>
    public static StoneDetailPanel Show(string pageName, DiceData diceData) =>
        new StoneDetailPanel(pageName, diceData, isInCollection: false, enableUpgrade: false).Open();

    /// <summary>
    /// The exit is logged only by the first call, as a later one finds the popup already closing.
    /// </summary>
    public override void ClosePanel()
    {
        if (!IsClosing)
            InAppEventManager.LogClick($"exit_stone_popup_{data.id}_{areaName}");
        base.ClosePanel();
    }

    /// <summary>
    /// Gives the ending of the report names: "home" turns dice 12 into
    /// "stone_popup_12_battle_menu". An unknown page gives an empty ending.
    /// </summary>
    private static string AreaOf(string pageName) =>
        pageName switch { "home" => "battle_menu", "arena" => "arena_battle_menu", "event" => "event_menu", _ => "" };

    /// <summary>
    /// Redraws what a class-up changes, so it runs at opening and after each one. The button
    /// depends on isClassUpAvailable alone; a lack of coins shows up only in the upgrade panel.
    /// </summary>
    private void SetupPieces()
    {
        portrait.Show(data);
        slider_stonePieces.ShowCopiesOf(data);
        btn_upgrade.Interactable = data.isClassUpAvailable;
        glint.EnableShineEffect(data.isClassUpAvailable);
    }

    private void OpenUpgradePanel()
    {
        btn_upgrade.Active = false;
        upgradePanel.Init(data);
        descriptionPanel.HoldClassUp();
    }

    /// <summary>
    /// The previews are enabled before Rest, because Rest keeps to the class-up view for as long as
    /// they are off.
    /// </summary>
    private void CloseUpgradePanel()
    {
        btn_upgrade.Active = true;
        upgradePanel.ClosePanel();
        descriptionPanel.EnablePreviewBtnOnOff(true);
        descriptionPanel.Rest();
    }

    private async Task UpgradeDice()
    {
        // False covers a refusal, a failed save and a payment already under way. The dice is
        // unchanged in each case, so there is nothing to redraw.
        if (!await ClassUpPayment.Instance.UpgradeDice(data))
            return;
        // Comes before the check for destruction, since listeners need to hear of the new class
        // even when the popup has gone during the wait.
        ClassedUp?.Invoke();
        if (IsDestroyed)
            return;
        SetupPieces();
        portrait.Celebrate();
        upgradePanel.UpdatePanel();
        // With the upgrade panel still open this shows the gains of the following class-up, or the
        // plain stats once the top class is reached.
        descriptionPanel.Rest();
    }
}
