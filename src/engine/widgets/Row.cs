/*
 * Settles the widths of its items first, in measuring and placing alike, because the height of an
 * item can depend on the width it gets.
 */
namespace Quillbrook.Engine.Widgets;

/// <summary>Places its children from left to right.</summary>
public class Row(float spacing = 0) : Line(spacing)
{
    protected override Vector2 MeasureItems(float width)
    {
        var items = Items;
        var widths = Widths(items, width);
        // With no items the height is 0, where a bare Max would throw.
        var height = items.Select((item, i) => item.DesiredSize(widths[i]).Y).DefaultIfEmpty().Max();
        return new Vector2(widths.Sum() + Gaps(items.Count), height);
    }

    protected override void PlaceItems(Rect room)
    {
        var items = Items;
        var widths = Widths(items, room.Width);
        var (x, gap) = Spread(widths, room.Width);
        for (var i = 0; i < items.Count; i++)
        {
            var (down, height) = Across(items[i].DesiredSize(widths[i]).Y, room.Height);
            Put(items[i], new Rect(room.Left + x, room.Top - down - height, widths[i], height));
            x += widths[i] + gap;
        }
    }

    /// <summary>
    /// In a width of 100 with spacing 10, an item that wants 30 leaves 60 to a single growing one.
    /// </summary>
    private float[] Widths(List<Node> items, float width) => Share(items, width, item => item.DesiredSize().X);
}
