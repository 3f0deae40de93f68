namespace Quillbrook.Engine.Widgets;

/// <summary>A node that places its active children. On a side that was given no size it is as large as they need.</summary>
public abstract class LayoutGroup : Node
{
    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The children that are placed: not those that fill this node as a background, or ask to be left alone.</summary>
    protected List<Node> Items => [.. Children.Where(IsItem)];

    protected internal sealed override Vector2 Measure(float width) => MeasureItems(width - Padding.Size.X) + Padding.Size;

    protected abstract Vector2 MeasureItems(float width);

    protected abstract void PlaceItems(Rect room);

    protected sealed override void LayOut()
    {
        if (Parent is not LayoutGroup || !IsItem(this))
        {
            Arrange(DesiredSize());
            InvalidateMeasure();
        }
        PlaceItems(Bounds.Shrink(Padding));
    }

    protected override void OnResized() => InvalidateLayout();

    protected override void OnChildrenChanged()
    {
        InvalidateLayout();
        InvalidateMeasure();
    }

    protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        OnChildrenChanged();
    }

    /// <summary>Gives a child a box in this node's space.</summary>
    protected void Put(Node item, Rect box)
    {
        item.Arrange(box.Size);
        item.Position = box.At(item.Pivot) - Bounds.At(item.Anchor);
    }

    private static bool IsItem(Node node) => node is { Active: true, IgnoresLayout: false, FillInsets: null };
}
