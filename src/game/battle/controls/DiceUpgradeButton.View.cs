/*
 * Gives the power-up button one of two shapes, chosen once in the constructor: a full card around
 * a LongPressButton, or, for the other player's side, a small badge that takes no presses. Both
 * shapes share the same icon, labels and upgrade clip, so the rest of the class can write to them
 * without asking which one was built. ShowState redraws the card from dice and enableUpgrade;
 * UpdateUI and EnableUpgrade call it after they change what it reads. The node stays hidden until
 * init shows it.
 */
namespace Quillbrook.Game.Battle.Controls;

public sealed partial class DiceUpgradeButton
{
    private const string UpgradeClip = "upgrade";

    private static readonly Vector2 CardSize = new(196, 180);
    private static readonly Vector2 BadgeSize = new(76, 104);
    private static readonly ButtonStyle Ready = Card(Ramp.Paper);
    private static readonly ButtonStyle Masked = Card(Ramp.Grey);
    private static readonly ButtonStyle Mastered = Card(Ramp.Gold);

    private readonly Picture icon = new();
    private readonly Picture arrow = new(Icons.Upgrade, 48);
    private readonly Picture spPanel = new(Surfaces.WellPill, 172, 54);
    private readonly Picture crown = new(Icons.Glyph("crown"), 58);
    /// <summary>
    /// Null on a badge, which is how ShowState knows that there is no card to redraw.
    /// </summary>
    private readonly LongPressButton? button;

    public DiceUpgradeButton(bool side)
    {
        (this.side, Size, Visible) = (side, side ? BadgeSize : CardSize, false);
        if (side)
            BuildBadge();
        else
            button = Add(BuildCard());
        // The icon settles from 1.35 times its size to its normal size, and its flash fades from
        // 0.9 to nothing, so the clip leaves no trace when it ends.
        Clips.Add(UpgradeClip)
            .Scale(icon, to: 1, 0.3f, Ease.OutBack, from: 1.35f)
            .Tween(flash => icon.Flash = flash, 0.9f, 0, 0.3f);
    }

    public Label levelText { get; } = new(TextStyle.Small);
    public Label spText { get; } = new(TextStyle.Small.OfSize(32));

    /// <summary>The pips of this kind on the board, in gold for the kind that has most.</summary>
    public Label textDiceCounter { get; } = new(TextStyle.Small);

    private static ButtonStyle Card(Ramp ramp) => ButtonStyle.Of(Surfaces.Tile(ramp)).Silent;

    private void BuildBadge()
    {
        (levelText.Zoom, levelText.Wraps) = (0.85f, false);
        this.With(icon.Sized(64).At(0, 18), levelText.At(0, -36), arrow, spPanel, crown, spText, textDiceCounter);
        // A badge shows only the icon and the level. The other parts are attached but hidden, so
        // OnTowerNumChange can still write the counter without a check.
        arrow.Visible = spPanel.Visible = crown.Visible = spText.Visible = textDiceCounter.Visible = false;
    }

    private LongPressButton BuildCard()
    {
        levelText.Style = TextStyle.PaperValue.OfSize(19);
        // Starts masked because enableUpgrade starts false. EnableUpgrade ignores a value that is
        // already set, so UpdateUI has to draw the first state.
        var card = new LongPressButton(Masked) { Clicked = OnButtonClick, Size = CardSize };
        card.onLongPress += OnButtonPress;
        card.onLongPressUp += OnButtonPressUp;
        card.Face.With(
            icon.Sized(88).At(-42, 32),
            new Picture(Surfaces.WellPill, 50, 36).At(-72, 72).With(textDiceCounter.Sized(44, 36)),
            levelText.At(46, 30),
            spPanel.At(0, -49).With(new Picture(Icons.Sp, 38).At(-58, 0), spText.Sized(108, 48).At(20, 0)),
            crown.At(0, -49),
            arrow.At(Anchors.TopRight, -14, 0));
        return card;
    }

    private void ShowState()
    {
        if (dice is null || button is null)
            return;

        var isMaxed = dice.isDiceMaxlevel();
        // A maxed dice takes the gold style whatever enableUpgrade says. The price and the crown
        // share one place on the card, so exactly one of them is active.
        button.Style = isMaxed ? Mastered : enableUpgrade ? Ready : Masked;
        (arrow.Active, spPanel.Active, crown.Active) = (enableUpgrade, !isMaxed, isMaxed);

        // The text fixes the size of its number, so the label is magnified whole, in a box so narrow that "Lv" stands on top.
        (levelText.Size, levelText.Zoom) = isMaxed ? (new Vector2(72, 76), 1.1f) : (new Vector2(36, 76), 1.45f);
        spText.Color = enableUpgrade ? Palette.Ivory : Ramp.Red.Light;
        // A maxed dice has no next price to show. The old number may stay in the label, since
        // spPanel, which holds it, is inactive then.
        if (!isMaxed)
            spText.SetNumber(dice.spRequired, grouped: true);
    }
}
