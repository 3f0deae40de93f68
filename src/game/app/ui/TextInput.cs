/*
 * Draws a ground that depends on whether the field is being edited, then lets the base class draw
 * on top. Given a maximum length, it also keeps a counter label at the right, refreshed through
 * OnEdited; without one there is no label and OnEdited does nothing.
 */
using Quillbrook.Game.Application.Ui.Sprites;

namespace Quillbrook.Game.Application.Ui;

/// <summary>A line to write on: a hollow in the paper that turns white while it is edited.</summary>
public sealed class TextInput : TextField
{
    private const float CountWidth = 96;

    private static readonly Sprite Editing = new WellSprite(Color.White, Color.White, Corner.Inset);
    private static readonly Sprite Ring = new RingSprite(Ramp.Blue.Base, Corner.Inset, Distance: 0);

    private readonly Label? count;

    /// <param name="maxLength">When given, the field counts the characters used.</param>
    public TextInput(string placeholder = "", int? maxLength = null)
        : base(TextStyle.PaperValue)
    {
        (Size, Placeholder) = (new Vector2(600, 88), placeholder);
        (PlaceholderColor, CaretColor) = (Palette.Faded, Ramp.Blue.Base);
        // The right inset is 24 without a limit and 24 + 96 = 120 with one, which keeps the text
        // clear of the counter.
        Padding = new Insets(Space.Medium, 0, Space.Medium + (maxLength is null ? 0 : CountWidth), 0);
        if (maxLength is not { } limit)
            return;
        MaxLength = limit;
        count = Add(new Label(TextStyle.Caption) { Align = TextAlign.Right });
        count.Sized(CountWidth, 40).Dock(Anchors.Right, -Space.Medium);
        // Fills the counter before the first edit, for example with 0/20 for an empty field.
        OnEdited();
    }

    protected override void OnEdited() => count?.Text = $"{Length}/{MaxLength}";

    protected override void Draw(Canvas canvas)
    {
        canvas.Draw(IsEditing ? Editing : Surfaces.PaperWell, Bounds);
        if (IsEditing)
            canvas.Draw(Ring, Bounds);
        base.Draw(canvas);
    }
}
