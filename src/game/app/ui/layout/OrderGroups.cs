namespace Quillbrook.Game.Application.Ui.Layout;

// Rows and grids put their children in order before every drawing. These add the call for code that must read the result at once.

/// <summary>A row that packs its children from the left.</summary>
public class HorizontalOrderGroup : Row
{
    public HorizontalOrderGroup(float spacing = 0)
        : base(spacing) => Justify = Align.Start;

    public void Ordering() => LayOutNow();
}

/// <summary>A row that keeps its children in its middle.</summary>
public class AutoCentralGroup(float spacing = 0) : Row(spacing)
{
    public void CentralChilds() => LayOutNow();
}

/// <summary>Equal cells, row by row from the top left.</summary>
public class GridOrderGroup(int maxColumn, Vector2 size, Vector2 spacing = default) : Grid(maxColumn, size, spacing)
{
    public Vector2 totalSize => MeasureItems(float.PositiveInfinity) + Padding.Size;

    public void Ordering() => LayOutNow();
}
