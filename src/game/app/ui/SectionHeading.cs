/*
 * Lays a title and a dotted rule in a row, both coloured for either paper or the dark desk.
 */
using Quillbrook.Game.Application.Ui.Sprites;

namespace Quillbrook.Game.Application.Ui;

/// <summary>A gold heading that trails off in a dotted rule.</summary>
public sealed class SectionHeading : Row
{
    public SectionHeading(string title, float width = Space.Content, bool onPaper = false)
        : base(Space.Small)
    {
        Size = new Vector2(width, 56);
        Label = Add(new Label(onPaper ? TextStyle.PaperLabel : TextStyle.Section, title));
        var dots = onPaper ? Palette.Faded : Ramp.Gold.Base;
        // Grow lets the rule take the width that the title leaves, so a longer title shortens the
        // dots.
        Add(new Picture(new DottedRuleSprite(dots.WithAlpha(0.55f))) { Height = 8, Grow = 1 });
    }

    public Label Label { get; }
}
