/*
 * Draws a groove, fills it with gold up to the handle position that Slider supplies, then lays the
 * knob over the end of the fill.
 */
namespace Quillbrook.Game.Application.Ui;

/// <summary>A gold bar that the player sets by its ivory knob.</summary>
public sealed class KnobSlider : Slider
{
    private const float KnobSide = 64;
    private const float GrooveHeight = 36;

    /// <summary>
    /// Value is assigned before Changed, so setting the start value finds no callback yet.
    /// </summary>
    public KnobSlider(float value = 0, Action<float>? changed = null) =>
        (Size, EndMargin, Value, Changed) = (new Vector2(340, KnobSide + Space.Tiny), KnobSide / 2, value, changed);

    protected override void Draw(Canvas canvas)
    {
        var groove = Bounds.Shrink(new Insets(0, (Height - GrooveHeight) / 2));
        var knob = Bounds.Center with { X = HandleX };
        canvas.Draw(Surfaces.Groove, groove);
        // The share is measured to the knob's centre, not read from Value, so the gold ends
        // beneath the knob: 170 along a 340 groove gives 0.5.
        ProgressBar.DrawFill(canvas, groove.Shrink(5), (knob.X - groove.Left) / groove.Width, Ramp.Gold);
        canvas.Draw(Surfaces.Pill(Ramp.Paper), Rect.Around(knob, new Vector2(KnobSide)));
        canvas.Draw(Surfaces.Pill(Ramp.Gold), Rect.Around(knob, new Vector2(28)));
    }
}
