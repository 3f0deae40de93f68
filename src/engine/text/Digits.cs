namespace Quillbrook.Engine.Text;

/// <summary>Draws numbers from one bake of each digit, so that a number that changes every frame costs no shaping.</summary>
internal sealed class Digits
{
    private const string Characters = "0123456789,-+";
    private const int MaxLength = 28;

    private readonly TextLayout?[] _layouts = new TextLayout?[Characters.Length];
    private readonly TextStyle _style;

    private Digits(TextStyle style) => _style = style;

    /// <summary>The digits of a style, in its colour, shared by all the client's labels.</summary>
    public static Digits Of(TextStyle style) => App.Current.Singleton<Sets>().Of(style);

    public Vector2 Measure(Number number)
    {
        var width = 0f;
        foreach (var c in number.Format(stackalloc char[MaxLength]))
            width += LayoutOf(c).Size.X;
        return new(width, _style.Size * _style.LineHeight);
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
            LayoutOf(c).DrawAt(canvas, topLeft, _style.Color.WithAlpha(alpha));
            topLeft.X += Step(c);
        }
    }

    private TextLayout LayoutOf(char c) => _layouts[Characters.IndexOf(c)] ??= new(c.ToString(), _style);

    private sealed class Sets
    {
        private const int MaxSets = 256;

        private readonly Dictionary<TextStyle, Digits> _sets = [];

        public Digits Of(TextStyle style)
        {
            if (_sets.TryGetValue(style, out var digits))
                return digits;
            if (_sets.Count == MaxSets)
                _sets.Clear();
            return _sets[style] = new(style);
        }
    }
}
