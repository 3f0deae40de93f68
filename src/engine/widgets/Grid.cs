namespace Quillbrook.Engine.Widgets;

/// <summary>Places its children in cells of one size, row by row from the top.</summary>
public class Grid(int columns, Vector2 cell, Vector2 spacing = default) : LayoutGroup
{
    /// <summary>Whether a last row that is not full sits in the middle rather than at the left.</summary>
    public bool CentersLastRow { get; init; }

    protected override Vector2 MeasureItems(float width) =>
        Vector2.Max(Vector2.Zero, new Vector2(columns, (Items.Count + columns - 1) / columns) * (cell + spacing) - spacing);

    protected override void PlaceItems(Rect room)
    {
        var items = Items;
        var pitch = cell + spacing;
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var cellsInRow = CentersLastRow ? Math.Min(columns, items.Count - row * columns) : columns;
            var left = room.Center.X - (cellsInRow * pitch.X - spacing.X) / 2;
            Put(items[i], new Rect(left + column * pitch.X, room.Top - row * pitch.Y - cell.Y, cell.X, cell.Y));
        }
    }
}
