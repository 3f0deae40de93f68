using SkiaSharp;

namespace Quillbrook.Engine.Text;

/// <summary>
/// Draws numbers from one bake of each digit, so that a number that changes every frame costs no shaping. A number that stays
/// or recurs, as hit points between hits and damage that repeats do, earns a bake of its own and is then a single copy.
/// </summary>
internal sealed class Digits : IDisposable
{
    private const string Characters = "0123456789,-+";
    private const int MaxLength = 28;
    private const int MaxWholes = 512;

    private readonly TextLayout?[] layouts = new TextLayout?[Characters.Length];
    private readonly SKPicture?[] pictures = new SKPicture?[Characters.Length];
    private readonly Dictionary<Number, Sprite> wholes = [];
    private readonly TextStyle style;
    private float? margin;

    private Digits(TextStyle style) => this.style = style;

    /// <summary>The digits of a style, in its colour, shared by all the client's labels.</summary>
    public static Digits Of(TextStyle style) => App.Current.Singleton<Sets>().Of(style);

    public Vector2 Measure(Number number)
    {
        var width = 0f;
        foreach (var c in number.Format(stackalloc char[MaxLength]))
            width += LayoutOf(c).Size.X;
        return new(width, style.Size * style.LineHeight);
    }

    /// <summary>The sprite of a whole number, for a label to keep while its number stays. Those that recur are shared.</summary>
    public Sprite Whole(Number number)
    {
        if (wholes.TryGetValue(number, out var whole))
            return whole;
        if (wholes.Count == MaxWholes)
            wholes.Clear();
        return wholes[number] = new WholeNumber(this, number);
    }

    /// <param name="whole">The number's <see cref="Whole"/>, if it has stayed long enough to be worth one.</param>
    public void Draw(Canvas canvas, Number number, Vector2 topLeft, float alpha, Sprite? whole)
    {
        // Steps of whole pixels keep the gaps between the digits steady while the number moves.
        var text = number.Format(stackalloc char[MaxLength]);
        var pixelsPerUnit = canvas.PixelsPerUnit;
        var width = 0f;
        foreach (var c in text)
        {
            topLeft.X += (LayoutOf(c).Size.X - Step(c, pixelsPerUnit)) / 2;
            width += Step(c, pixelsPerUnit);
        }

        var height = LayoutOf(text[0]).BakedHeight(pixelsPerUnit);
        if (whole is not null && canvas.TryDrawPopular(whole, new Rect(topLeft.X, topLeft.Y - height, width, height), alpha))
            return;

        foreach (var c in text)
        {
            LayoutOf(c).DrawAt(canvas, topLeft, style.Color.WithAlpha(alpha));
            topLeft.X += Step(c, pixelsPerUnit);
        }
    }

    // A label may still hold this set, and would record its digits again.
    public void Dispose()
    {
        for (var i = 0; i < pictures.Length; i++)
        {
            pictures[i]?.Dispose();
            pictures[i] = null;
        }
    }

    private float Step(char c, float pixelsPerUnit) => MathF.Round(LayoutOf(c).Size.X * pixelsPerUnit) / pixelsPerUnit;

    private TextLayout LayoutOf(char c) => layouts[IndexOf(c)] ??= new(c.ToString(), style);

    // Digits come first among the characters; a label asks for each several times a frame.
    private static int IndexOf(char c) => char.IsAsciiDigit(c) ? c - '0' : Characters.IndexOf(c);

    // Recorded once, so that baking a whole number neither shapes nor allocates.
    private SKPicture PictureOf(char c)
    {
        ref var picture = ref pictures[IndexOf(c)];
        if (picture is null)
        {
            var layout = LayoutOf(c);
            var reach = layout.Margin;
            using var recorder = new SKPictureRecorder();
            layout.Paint(recorder.BeginRecording(new SKRect(-reach, -reach, layout.Size.X + reach, layout.Size.Y + reach)), SKPoint.Empty);
            picture = recorder.EndRecording();
        }
        return picture;
    }

    /// <summary>A number laid out as its digits are when drawn one by one, in a bake of its own.</summary>
    private sealed record WholeNumber(Digits Set, Number Value) : Sprite
    {
        public override float Overflow => Set.margin ??= Characters.Max(c => Set.LayoutOf(c).Margin);

        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            var pixelsPerUnit = canvas.TotalMatrix.ScaleX;
            var x = 0f;
            foreach (var c in Value.Format(stackalloc char[MaxLength]))
            {
                canvas.DrawPicture(Set.PictureOf(c), x, 0);
                x += Set.Step(c, pixelsPerUnit);
            }
        }
    }

    private sealed class Sets : IDisposable
    {
        private const int MaxSets = 256;

        private readonly Dictionary<TextStyle, Digits> sets = [];

        public Digits Of(TextStyle style)
        {
            if (sets.TryGetValue(style, out var digits))
                return digits;
            if (sets.Count == MaxSets)
                Dispose();
            return sets[style] = new(style);
        }

        public void Dispose()
        {
            foreach (var digits in sets.Values)
                digits.Dispose();
            sets.Clear();
        }
    }
}
