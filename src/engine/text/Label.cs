using Quillbrook.Engine.Drawing;

namespace Quillbrook.Engine.Text;

/// <summary>Shows text, wrapped and shrunk to its box. A side of zero is unlimited, and the text is aligned on its position.</summary>
public partial class Label(TextStyle style, string text = "") : Graphic
{
    private string text = text;
    private Color? color;
    private Cached drawn;
    private Cached measured;

    public virtual string Text
    {
        get => number?.ToString() ?? text;
        set => (text, number) = (value, null);
    }

    public TextStyle Style { get; set; } = style;

    /// <summary>The colour of the letters that no tag colours. Until it is set, it is the style's.</summary>
    public override Color Color
    {
        get => color ?? Style.Color;
        set => color = value;
    }

    public TextAlign Align { get; set; } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    public bool Wraps { get; set; } = true;

    public bool Shrinks { get; set; } = true;

    /// <inheritdoc cref="TextBox.IsPlain"/>
    public bool IsPlain { get; set; }

    /// <summary>The text as it lies in the label's box.</summary>
    public TextLayout Layout => LayOut(ref drawn, Size);

    /// <summary>The room that the text takes up in the box.</summary>
    public Vector2 TextSize => number is { } shown ? Digits.Measure(shown) * ScaleToFit(shown) : Layout.Size;

    /// <summary>Whether the text sticks out of the box even at its smallest.</summary>
    public bool Overflows => Layout.Overflows;

    protected internal override Vector2 Measure(float width) =>
        number is { } shown ? Digits.Measure(shown) : LayOut(ref measured, new(float.IsFinite(width) ? width : 0, 0)).Size;

    protected internal override void Draw(Canvas canvas)
    {
        if (number is { } shown)
            DrawNumber(canvas, shown);
        else if (text.Length > 0)
            Layout.Draw(canvas, Bounds, Color, VerticalAlign);
    }

    private TextLayout LayOut(ref Cached cached, Vector2 room)
    {
        var box = new TextBox(room.X, room.Y) { Align = Align, Wraps = Wraps, Shrinks = Shrinks, IsPlain = IsPlain };
        var inputs = (Text, Style, box, App.Current.Singleton<Fonts>().PrefersChinese);
        if (cached.Layout is { } layout && cached.Inputs == inputs)
            return layout;
        layout = new(inputs.Text, Style, box);
        cached = new(inputs, layout);
        return layout;
    }

    private readonly record struct Cached((string, TextStyle, TextBox, bool) Inputs, TextLayout? Layout);
}
