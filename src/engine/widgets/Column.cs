/*
 * Stacks items downwards: each is asked its height at the given width, growing items share the
 * spare height, and Spread and Across then set the places.
 */
namespace Quillbrook.Engine.Widgets;

/// <summary>Places its children from top to bottom. Labels wrap at its width.</summary>
public class Column(float spacing = 0) : Line(spacing)
{
    protected override Vector2 MeasureItems(float width)
    {
        var sizes = Items.ConvertAll(item => item.DesiredSize(width));
        return new Vector2(sizes.Select(size => size.X).DefaultIfEmpty().Max(), sizes.Sum(size => size.Y) + Gaps(sizes.Count));
    }

    protected override void PlaceItems(Rect room)
    {
        var items = Items;
        var heights = Share(items, room.Height, item => item.DesiredSize(room.Width).Y);
        var (y, gap) = Spread(heights, room.Height);
        for (var i = 0; i < items.Count; i++)
        {
            var (x, width) = Across(items[i].DesiredSize(room.Width).X, room.Width);
            // Y grows upwards, so boxes hang from the top: at top 100, with heights 30 and 20 and
            // a gap of 10, the bottoms are 70 and 40.
            Put(items[i], new Rect(room.Left + x, room.Top - y - heights[i], width, heights[i]));
            y += heights[i] + gap;
        }
    }
}
