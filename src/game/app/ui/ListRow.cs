namespace Quillbrook.Game.Application.Ui;

/// <summary>One entry of a list, on a slip of paper. Its children run from the left; give one of them <c>Grow</c>.</summary>
public class ListRow : Pill
{
    public const float DefaultHeight = 116;

    public ListRow(float width = Space.Content, float height = DefaultHeight)
        : base(Surfaces.Slip, height) =>
        (Width, Spacing, Justify, Padding) = (width, Space.Small, Align.Start, new Insets(Space.Medium, 0, Space.Medium, 6));
}
