namespace Quillbrook.Game.Application.Ui.Layout;

/// <summary>A row that gives each child the room it takes at its present scale. Order it again after scaling one.</summary>
public sealed class HorizontalOrderScaleGroup(float spacing = 0) : LayoutGroup
{
    /// <summary>Whether the gap before a child is a percentage of that child's width.</summary>
    public bool spacingInPercentage { get; init; }

    public bool reverseOrdering { get; init; }

    public void Ordering()
    {
        OnChildrenChanged();
        LayOutNow();
    }

    /// <summary>Orders the children after the frame's other changes, then acts.</summary>
    public void SetDirty(Action? endCB = null)
    {
        Run(AtFrameEnd());

        IEnumerable<Wait> AtFrameEnd()
        {
            yield return Wait.EndOfFrame;
            Ordering();
            endCB?.Invoke();
        }
    }

    protected override Vector2 MeasureItems(float width) =>
        Slots().Aggregate(Vector2.Zero, (size, slot) => Vector2.Max(size, slot.Size with { X = slot.Left + slot.Size.X }));

    protected override void PlaceItems(Rect room)
    {
        foreach (var (item, left, size) in Slots())
        {
            var box = new Rect(room.Left + left, room.Center.Y - size.Y / 2, size.X, size.Y);
            item.Arrange(item.DesiredSize());
            item.Position = box.At(item.Pivot) - Bounds.At(item.Anchor);
        }
    }

    private IEnumerable<(Node Item, float Left, Vector2 Size)> Slots()
    {
        var right = 0f;
        foreach (var (index, item) in (reverseOrdering ? Enumerable.Reverse(Items) : Items).Index())
        {
            var size = item.DesiredSize() * Vector2.Abs(item.Scale);
            var left = index == 0 ? 0 : right + (spacingInPercentage ? size.X * spacing / 100 : spacing);
            right = left + size.X;
            yield return (item, left, size);
        }
    }
}
