namespace Quillbrook.Engine.Text;

public partial class Label
{
    private Number? number;

    // A number must stay a few frames before it is worth a bake of its own; one that runs allocates nothing.
    private const int SteadyFrames = 4;

    private Sprite? wholeNumber;
    private int framesShown;
    private (TextStyle Style, Color Color, Digits Set)? digits;

    private Digits Digits
    {
        get
        {
            var opaque = Color with { A = 1 };
            if (digits is not { } known || known.Style != Style || known.Color != opaque)
                (digits, wholeNumber) = (known = (Style, opaque, Digits.Of(Style with { Color = opaque })), null);
            return known.Set;
        }
    }

    /// <summary>Shows a number without allocating or shaping: for hit points, damage and running counters.</summary>
    /// <param name="grouped">Whether commas part the thousands.</param>
    /// <param name="signed">Whether a number that is not negative gets a plus sign.</param>
    public void SetNumber(long value, bool grouped = false, bool signed = false)
    {
        var shown = new Number(value, grouped, signed);
        if (number == shown)
            return;
        (number, wholeNumber, framesShown) = (shown, null, 0);
        InvalidateMeasure();
    }

    // Coarse steps, so that numbers of like length share their bakes.
    private float ScaleToFit(Number shown) => Shrinks && Size.X > 0
        ? Math.Clamp(MathF.Floor((Size.X + 0.5f) / Digits.Measure(shown).X * 16) / 16, TextBox.SmallestScale, 1)
        : 1;

    private void DrawNumber(Canvas canvas, Number shown)
    {
        var scale = ScaleToFit(shown);
        var topLeft = Alignment.TopLeft(Digits.Measure(shown) * scale, Bounds, Align, VerticalAlign);
        var space = canvas.Transform;
        canvas.Transform = Matrix3x2.CreateScale(scale, topLeft) * space;
        if (++framesShown >= SteadyFrames)
            wholeNumber ??= Digits.Whole(shown);
        Digits.Draw(canvas, shown, topLeft, Color.A, wholeNumber);
        canvas.Transform = space;
    }
}
