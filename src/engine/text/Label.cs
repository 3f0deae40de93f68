namespace Quillbrook.Engine.Text;

/// <summary>Shows text, wrapped and shrunk to its box. With no box, the text is aligned on its position.</summary>
public partial class Label(TextStyle style, string text = "") : Graphic
{
    private string text = text;
    private Color? color;
    private Cached unlimited;
    private Cached drawn;
    private Cached measured;

    public virtual string Text
    {
        get => LaidText;
        set
        {
            if (number is null && text == value)
                return;
            (text, number) = (value, null);
            InvalidateMeasure();
        }
    }

    public TextStyle Style
    {
        get;
        set => Change(ref field, value);
    } = style;

    /// <summary>The colour of the letters that no tag colours. Until it is set, it is the style's.</summary>
    public override Color Color
    {
        get => color ?? Style.Color;
        set => color = value;
    }

    public TextAlign Align { get; set; } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    public bool Wraps
    {
        get;
        set => Change(ref field, value);
    } = true;

    public bool Shrinks { get; set; } = true;

    /// <inheritdoc cref="TextBox.IsPlain"/>
    public bool IsPlain
    {
        get;
        set => Change(ref field, value);
    }

    /// <inheritdoc cref="TextBox.Cuts"/>
    public bool Cuts
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The text as it lies in the label's box.</summary>
    public TextLayout Layout => LayoutIn(ref drawn, Size);

    /// <summary>The room that the text takes up in the box.</summary>
    public Vector2 TextSize => ShownNumber is { } shown ? NumberSize(Digits, shown) : Layout.Size;

    /// <summary>Where the text is drawn, in the label's own space.</summary>
    public Rect TextBounds
    {
        get
        {
            var size = TextSize;
            var topLeft = Alignment.TopLeft(size, Bounds, Align, VerticalAlign);
            return new(topLeft.X, topLeft.Y - size.Y, size.X, size.Y);
        }
    }

    /// <summary>Whether the text sticks out of the box even at its smallest.</summary>
    public bool Overflows => Layout.Overflows;

    protected internal override Vector2 Measure(float width) =>
        number is { } shown ? MeasureNumber(Digits, shown) : LayoutIn(ref measured, new(float.IsFinite(width) ? width : 0, 0)).Size;

    protected internal override void Draw(Canvas canvas)
    {
        if (ShownNumber is { } shown)
            DrawNumber(canvas, shown);
        else if (LaidText.Length > 0)
            Layout.Draw(canvas, Bounds, Color, VerticalAlign);
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        InvalidateMeasure();
    }

    // Most text fits as it is, and then one layout, and one bake, serve whatever room is asked about.
    private TextLayout LayoutIn(ref Cached cached, Vector2 room)
    {
        var natural = Refresh(ref unlimited, Vector2.Zero);
        return natural.Fits(new(room.X, room.Y)) ? natural : Refresh(ref cached, room);
    }

    private TextLayout Refresh(ref Cached cached, Vector2 room)
    {
        var box = new TextBox(room.X, room.Y) { Align = Align, Wraps = Wraps, Shrinks = Shrinks, IsPlain = IsPlain, Cuts = Cuts };
        var inputs = (Text: LaidText, Style, box, App.Singleton<Fonts>().PrefersChinese);
        if (cached.Layout is { } layout && cached.Inputs == inputs)
            return layout;
        layout = new(inputs.Text, Style, box);
        cached = new(inputs, layout);
        return layout;
    }

    private readonly record struct Cached((string, TextStyle, TextBox, bool) Inputs, TextLayout? Layout);
}
