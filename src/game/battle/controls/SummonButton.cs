/*
 * Shows the summon button with its price, which begins at the board's diceSP and then follows
 * CostChanged. IsMasked alters only the look, so the click handler has to decide for itself
 * whether a summon may go ahead, as the one in UIManager does by asking board.IsReady.
 */
namespace Quillbrook.Game.Battle.Controls;

/// <summary>The big button that buys the next dice, with its cost.</summary>
public sealed class SummonButton : Button
{
    private static readonly ButtonStyle Ready = ButtonStyle.Primary.Silent;
    private static readonly ButtonStyle Masked = ButtonStyle.Spent.Silent;

    private readonly Picture well = new(Surfaces.WellPill, 200, 66);

    public SummonButton(DiceBoard board, Action clicked)
        : base(Ready, clicked: clicked)
    {
        Face.With(
            new Label(TextStyle.Title.OfSize(60), Text("BTN_SUMMON")) { Wraps = false }.Sized(300, 84).At(0, 42),
            well.At(0, -36).With(new Picture(Icons.Sp, 48).At(-62, 0), spawnDiceSpText.Sized(120, 60).At(24, 0)));
        // CostChanged reports only later prices, so the first one is read here.
        spawnDiceSpText.SetNumber(board.diceSP);
        board.CostChanged += cost => spawnDiceSpText.SetNumber(cost, grouped: true);
    }

    public Label spawnDiceSpText { get; } = new(TextStyle.Label.OfSize(44));

    /// <summary>Greys it while the SP is short.</summary>
    public bool IsMasked
    {
        get;
        set
        {
            // Begins false, which matches the Ready style given to the base, and repeating a value
            // restyles nothing.
            if (field == value)
                return;

            field = value;
            (Style, spawnDiceSpText.Color) = value ? (Masked, Ramp.Red.Light) : (Ready, Palette.Ivory);
        }
    }
}
