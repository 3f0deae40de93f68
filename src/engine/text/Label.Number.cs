namespace Quillbrook.Engine.Text;

public partial class Label
{
    private Number? number;
    private string? numberText;

    // A number must stay a few frames before it is worth a bake of its own; one that runs allocates nothing.
    private const int SteadyFrames = 4;

    private Sprite? wholeNumber;
    private int framesShown;
    private (TextStyle Style, Color Color, Digits Set)? digits;
    private (Number Number, Digits? Set, Vector2 Size) numberMeasured;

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
        (number, numberText, wholeNumber, framesShown) = (shown, null, null, 0);
        InvalidateMeasure();
    }

    // What is laid out as text: the label's text, or a number that is too long for its digits to fit.
    private string LaidText => number is { } shown ? numberText ??= shown.ToString() : text;

    // A number that does not fit even at its smallest is laid out as text, which can be cut.
    private Number? ShownNumber => number is { } shown && (!Cuts || Size.X <= 0 || FitsAsDigits(MeasureNumber(Digits, shown))) ? shown : null;

    private bool FitsAsDigits(Vector2 natural) => natural.X * TextBox.SmallestScale <= Size.X + 0.5f;

    /// <summary>The number's size as drawn, shrunk to fit if it shrinks.</summary>
    private Vector2 NumberSize(Digits set, Number shown)
    {
        var natural = MeasureNumber(set, shown);
        return natural * ScaleToFit(natural);
    }

    // Coarse steps, so that numbers of like length share their bakes.
    private float ScaleToFit(Vector2 natural) => Shrinks && Size.X > 0
        ? Math.Clamp(MathF.Floor((Size.X + 0.5f) / natural.X * 16) / 16, TextBox.SmallestScale, 1)
        : 1;

    // Hit points stay between hits, and are drawn every frame.
    private Vector2 MeasureNumber(Digits set, Number shown)
    {
        if (numberMeasured.Set != set || numberMeasured.Number != shown)
            numberMeasured = (shown, set, set.Measure(shown));
        return numberMeasured.Size;
    }

    private void DrawNumber(Canvas canvas, Number shown)
    {
        var set = Digits;
        var natural = MeasureNumber(set, shown);
        var scale = ScaleToFit(natural);
        var topLeft = Alignment.TopLeft(natural * scale, Bounds, Align, VerticalAlign);
        var space = canvas.Transform;
        canvas.Transform = Matrix3x2.CreateScale(scale, topLeft) * space;
        if (++framesShown >= SteadyFrames)
            wholeNumber ??= set.Whole(shown);
        set.Draw(canvas, shown, topLeft, Color.A, wholeNumber);
        canvas.Transform = space;
    }
}
