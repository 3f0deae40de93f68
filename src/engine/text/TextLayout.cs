namespace Quillbrook.Engine.Text;

/// <summary>Text that is shaped, wrapped and shrunk to a box. Its points are measured from its top left corner, y down.</summary>
public sealed partial class TextLayout
{
    private const float ShrinkStep = 0.025f;

    private readonly List<Glyph> glyphs;
    private readonly List<TextLine> lines;

    public TextLayout(string text, TextStyle style, TextBox box = default)
        : this(new RichText(text, style, box.IsPlain), style, box)
    {
        if (box.Cuts && Overflows && Cut(new RichText(text, style, box.IsPlain)) is { } cut)
            (Text, glyphs, lines, Scale, Size) = (cut.Text, cut.glyphs, cut.lines, cut.Scale, cut.Size);
    }

    private TextLayout(RichText rich, TextStyle style, TextBox box)
    {
        (Text, Style, Box) = (rich.Text, style, box);
        glyphs = Shaper.Shape(rich, style.Tracking, App.Current.Singleton<Fonts>());

        var breaker = new LineBreaker(Text, glyphs, style.Size);
        for (var step = 0; ; step++)
        {
            Scale = 1 - step * ShrinkStep;
            var isLastTry = !box.Shrinks || Scale < TextBox.SmallestScale + ShrinkStep / 2;
            lines = breaker.Break(box.Wraps ? box.RoomAcross / Scale : float.PositiveInfinity, splitsWords: isLastTry);
            Size = Scale * new Vector2(lines.Max(line => line.Width), lines.Sum(line => line.Size) * style.LineHeight);
            if (isLastTry || !Overflows)
                break;
        }
    }

    /// <summary>The text without its tags. Indexes count its characters.</summary>
    public string Text { get; }

    public TextStyle Style { get; }

    public TextBox Box { get; }

    /// <summary>The share of its size to which the text was shrunk.</summary>
    public float Scale { get; }

    public Vector2 Size { get; }

    public bool Overflows => !Fits(Box);

    public IEnumerable<string> Lines => lines.Select(line => Text[FirstIndex(line)..IndexOf(line.End)].TrimEnd());

    /// <summary>Where the caret stands before a character, half way down its line.</summary>
    public Vector2 CaretAt(int index)
    {
        var row = Math.Max(0, lines.FindLastIndex(line => FirstIndex(line) <= index));
        var x = LeftOf(lines[row]);
        for (var i = lines[row].Start; i < lines[row].End && glyphs[i].Index < index; i++)
            x += glyphs[i].Advance * Scale;
        return new(x, lines.Take(row).Sum(HeightOf) + HeightOf(lines[row]) / 2);
    }

    /// <summary>The caret position nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var row = 0;
        for (var bottom = HeightOf(lines[0]); row < lines.Count - 1 && point.Y > bottom; bottom += HeightOf(lines[row]))
            row++;

        var x = LeftOf(lines[row]);
        for (var i = lines[row].Start; i < lines[row].End; i++)
        {
            var advance = glyphs[i].Advance * Scale;
            if (advance > 0 && point.X < x + advance / 2)
                return glyphs[i].Index;
            x += advance;
        }

        return IndexOf(lines[row].End);
    }

    // The empty room above the first line and below the last may stick out.
    internal bool Fits(TextBox box) =>
        Size.X <= box.RoomAcross && Size.Y - (Style.LineHeight - 1) * lines[0].Size * Scale <= box.RoomDown;

    private int IndexOf(int glyph) => glyph < glyphs.Count ? glyphs[glyph].Index : Text.Length;

    // Right-to-left runs hold their glyphs in reverse, so the first glyph is not always the first character.
    private int FirstIndex(TextLine line) => Math.Min(IndexOf(line.Start), IndexOf(line.End));

    private float HeightOf(TextLine line) => line.Size * Style.LineHeight * Scale;

    private float LeftOf(TextLine line) => (Size.X - line.Width * Scale) * Box.Align.Share();
}
