/*
 * Draws the field and turns a pressed point into a caret index. Both go through LayoutOf, which
 * keeps the last layout, and through Slide, so that a press lands on the character seen there. The
 * text, caret and composition they read are changed by the editing half of the class.
 */
namespace Quillbrook.Engine.Widgets;

public partial class TextField
{
    private const float CaretWidth = 4;

    private TextLayout? cachedLayout;

    public TextStyle Style { get; set; }

    /// <summary>Shown, fainter, while there is no text.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>The margins of the text inside the field.</summary>
    public Insets Padding { get; set; }

    public Color? PlaceholderColor { get; set; }
    public Color? CaretColor { get; set; }

    private Rect Room => Bounds.Shrink(Padding);

    /// <summary>Subclasses draw their frame first.</summary>
    protected internal override void Draw(Canvas canvas)
    {
        var isEmpty = content.Length + composition.Length == 0;
        // Unfinished input is shown at the caret but is not yet part of the content, so the drawn
        // caret stands after it.
        var layout = LayoutOf(isEmpty ? Placeholder : content.Insert(caret, composition));
        var caretX = isEmpty ? 0 : layout.CaretAt(caret + composition.Length).X;
        // While editing, a caret at 340 in a room 300 wide moves the text 40 to the left.
        var box = Room with { X = Room.Left - Slide(caretX), Width = layout.Size.X };
        var line = new Rect(box.Left, box.Center.Y - Style.Size * 0.6f, box.Width, Style.Size * 1.2f);
        var accent = CaretColor ?? Style.Color;

        // Wider than the room by one caret on each side, or a caret at the right end would be cut
        // off.
        canvas.PushClip(Bounds with { X = Room.Left - CaretWidth, Width = Room.Width + 2 * CaretWidth });
        if (allSelected && !isEmpty)
            canvas.FillRect(line, accent.WithAlpha(0.3f));
        layout.Draw(canvas, box, isEmpty ? PlaceholderColor ?? Style.Color.WithAlpha(0.5f) : null);
        if (composition.Length > 0)
            canvas.Line(line.Min + new Vector2(layout.CaretAt(caret).X, 0), line.Min + new Vector2(caretX, 0), accent, CaretWidth);
        if (IsEditing && App.Clock.RealTime % 1 < 0.6)
            canvas.FillRect(line with { X = line.Left + caretX, Width = CaretWidth }, accent, CaretWidth);
        canvas.PopClip();
    }

    /// <summary>How far a long text is moved left to keep the caret in sight.</summary>
    private float Slide(float caretX) => IsEditing ? Math.Max(0, caretX - Room.Width) : 0;

    private int IndexAt(Vector2 stagePoint)
    {
        var layout = LayoutOf(content);
        // The caret has not moved yet, so this is the slide the text was drawn with; a height of 0
        // picks the first line.
        return layout.IndexAt(new Vector2(ToLocal(stagePoint).X - Room.Left + Slide(layout.CaretAt(caret).X), 0));
    }

    /// <summary>
    /// Styles are records and compare by value, so an equal new style keeps the layout.
    /// </summary>
    private TextLayout LayoutOf(string text) => cachedLayout is not null && cachedLayout.Text == text && cachedLayout.Style == Style
        ? cachedLayout
        : cachedLayout = new TextLayout(text, Style, new TextBox { IsPlain = true });
}
