/*
 * Shows the level step, the critical damage and the price of the next class-up, with buttons whose
 * actions the owner supplies. Init binds a dice and reveals the panel; after a paid class-up the
 * owner calls UpdatePanel to move the figures on. The confirm button's lock is checked apart from
 * the texts, in Update, because it also depends on payments started elsewhere.
 */
namespace Quillbrook.Game.Home.Details;

/// <summary>Says what a class-up gives and costs. It stays open after one, so that the next can follow.</summary>
public sealed class UpgradePanel : Panel
{
    /// <summary>The green of a gain, dark enough to read on paper.</summary>
    public const string colorCode = "#1F7F45";

    private const int fontSize = 46;

    private readonly Label critText = new(TextStyle.Label.OfSize(32).In(Ramp.Red.Light)) { Wraps = false };
    private readonly Label levelText = new(TextStyle.PaperLabel) { Wraps = false };
    private readonly Label noteText = new(TextStyle.Body.OfSize(28));
    private readonly Row gains = new(Space.Huge);
    private DiceData? diceData;

    /// <summary>
    /// The panel starts hidden and without a dice, and stays so until Init.
    /// </summary>
    public UpgradePanel(Sprite surface, float width, Action confirm, Action cancel)
        : base(surface, Space.Small)
    {
        (Width, Active, ReceivesPointer) = (width, false, true);
        Padding = new Insets(Space.Large, Space.Large, Space.Large, Space.Huge);
        upgradeBtn = new Button(ButtonStyle.Confirm.Silent, "", confirm).Sized(360, 100);
        cancelBtn = new Button(ButtonStyle.Quiet, Text("BTN_CANCEL"), cancel).Sized(300, 100);
        this.With(gains.With(levelText, critText), noteText, new Row(Space.Large) { cancelBtn, upgradeBtn });
        Clips.Add("extended").Scale(this, to: 1, 0.24f, Ease.OutBack, from: 0.85f).Fade(this, to: 1, 0.14f, from: 0);
    }

    public Button upgradeBtn { get; }

    public Button cancelBtn { get; }

    public void Init(DiceData dice)
    {
        (diceData, Active) = (dice, true);
        UpdatePanel();
        Clips.Play("extended");
    }

    /// <summary>
    /// Does nothing before Init. At the top class the gains and the confirm button disappear, which
    /// leaves the note and the cancel button.
    /// </summary>
    public void UpdatePanel()
    {
        if (diceData is not { } dice)
            return;
        UpdateLock();
        gains.Active = upgradeBtn.Active = !dice.isTopClass;
        critText.Text = Line(0, fontSize, "#FFFFFF", DiceStats.CritGain(dice));
        // The line shows the present level and the next, so a dice at level 4 reads 4 and 5.
        levelText.Text = Line(1, dice.level, fontSize, colorCode, dice.level + 1);
        // The first that applies wins: top class, then what the player lacks, then the ordinary
        // note. Refusal looks at the coins first, so a player short of both coins and copies reads
        // about the coins.
        noteText.Text = dice.isTopClass ? Text("TEXT_TOP_CLASS") : ClassUpPayment.Refusal(dice) ?? Line(2);
        upgradeBtn.Priced(Icons.Coin, $"{ClassUpPayment.PriceOf(dice)}");
    }

    /// <summary>
    /// Only hides the panel. The dice stays bound until the next Init replaces it.
    /// </summary>
    public void ClosePanel() => Active = false;

    // The payment under way may be another panel's, which would not tell this one when it is over.
    protected override void Update() => UpdateLock();

    /// <summary>
    /// The localized text is itself a format string, so the order of the values has to match its
    /// placeholders.
    /// </summary>
    private static string Line(int index, params object[] values) =>
        string.Format(null, TextAt("UPGRADE_PANEL_TEXT", index), values);

    /// <summary>
    /// Allows is false while any payment runs, which keeps the button locked from the confirming
    /// click until the save is over.
    /// </summary>
    private void UpdateLock() => upgradeBtn.Interactable = diceData is not null && ClassUpPayment.Instance.Allows(diceData);
}
