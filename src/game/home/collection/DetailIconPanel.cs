/*
 * Draws the chosen dice and decides which of its controls are on show. ChangeDice, turnOnUpgrade
 * and UpgradeEffectOnDice all go through UpdateStatus, which works out the Active flags from the
 * dice and from whether the class-up panel is open. The deck button's caption and click action are
 * set from BallPage.
 */
using Quillbrook.Game.Application.Ui.Effects;
using Quillbrook.Game.Home.Details;

namespace Quillbrook.Game.Home.Collection;

/// <summary>The left half of the details: the dice, its copies or its class-up button, and the way into the deck.</summary>
public sealed class DetailIconPanel : Node
{
    private const float Side = 240;

    private readonly DicePortrait portrait = new(Side, Side, "Lv<size=50>{0}</size>");
    private readonly ProgressBar copySlider = new(Ramp.Blue, Side, 48);
    private DiceData? diceData;

    public DetailIconPanel(Action openUpgradePanel)
    {
        levelUpBtn = new Button(ButtonStyle.Confirm, Text("TEXT_CLASS_UP"), openUpgradePanel);
        _ = new ShineEffect(levelUpBtn.Background);
        this.Sized(Side, 448).With(
            portrait.Dock(Anchors.Top),
            copySlider.Place(0, 290, Side, 48),
            levelUpBtn.Place(0, 274, Side, Button.SmallHeight),
            changeBtn.Place(0, 366, Side, Button.SmallHeight));
    }

    public Button levelUpBtn { get; }

    public SelectBtn changeBtn { get; } = new(ButtonStyle.Buy.Silent) { SelectedStyle = ButtonStyle.Quiet };

    /// <summary>While the class-up panel is open, both buttons make way for the copies bar.</summary>
    public bool turnOnUpgrade
    {
        get;
        set
        {
            field = value;
            UpdateStatus();
        }
    }

    public void ChangeDice(DiceData dice)
    {
        diceData = dice;
        UpdateStatus();
        portrait.Hop();
    }

    public void UpdateStatus()
    {
        // Setting turnOnUpgrade or refreshing the sheet can lead here before a dice has been
        // chosen.
        if (diceData is null)
            return;
        portrait.Show(diceData);
        copySlider.ShowCopiesOf(diceData);
        // The order matters, as each flag reads the one before. An owned dice ready to class up
        // shows both buttons; with the panel open it shows only the bar, as a locked dice does.
        changeBtn.Active = diceData.didUnlock && !turnOnUpgrade;
        levelUpBtn.Active = changeBtn.Active && diceData.isClassUpAvailable;
        // The bar and the class-up button overlap in the layout, so exactly one of them is active.
        copySlider.Active = !levelUpBtn.Active;
    }

    public void UpgradeEffectOnDice()
    {
        UpdateStatus();
        portrait.Celebrate();
    }

    protected override void OnEnable() => EventManager.StartListening(EventData.SELECT_DICE, portrait.Hop);

    protected override void OnDisable() => EventManager.StopListening(EventData.SELECT_DICE, portrait.Hop);
}
