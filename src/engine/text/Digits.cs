namespace Quillbrook.Engine.Text;

/// <summary>Draws numbers from one bake of each digit, so that a number that changes every frame costs no shaping.</summary>
internal sealed class Digits
{
    private const string Characters = "0123456789,-+";
    private const int MaxLength = 28;

    private readonly TextLayout?[] layouts = new TextLayout?[Characters.Length];
    private readonly TextStyle style;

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

    public void Draw(Canvas canvas, Number number, Vector2 topLeft, float alpha)
    {
        // Steps of whole pixels keep the gaps between the digits steady while the number moves.
        var text = number.Format(stackalloc char[MaxLength]);
        float Step(char c) => MathF.Round(LayoutOf(c).Size.X * canvas.PixelsPerUnit) / canvas.PixelsPerUnit;
        foreach (var c in text)
            topLeft.X += (LayoutOf(c).Size.X - Step(c)) / 2;
        foreach (var c in text)
        {
            LayoutOf(c).DrawAt(canvas, topLeft, style.Color.WithAlpha(alpha));
            topLeft.X += Step(c);
        }
    }

    private TextLayout LayoutOf(char c) => layouts[Characters.IndexOf(c)] ??= new(c.ToString(), style);

    private sealed class Sets
    {
        private const int MaxSets = 256;

        private readonly Dictionary<TextStyle, Digits> sets = [];

        public Digits Of(TextStyle style)
        {
            if (sets.TryGetValue(style, out var digits))
                return digits;
            if (sets.Count == MaxSets)
                sets.Clear();
            return sets[style] = new(style);
        }
    }
}
