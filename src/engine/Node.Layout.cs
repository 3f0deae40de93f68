namespace Quillbrook.Engine;

public partial class Node
{
    private Vector2 currentSize;
    private Insets? fillInsets;
    private bool layoutIsStale;

    /// <summary>A side left at 0 is open: a row, column or grid then measures it, and is itself as large as its content.</summary>
    public Vector2 Size
    {
        get => currentSize;
        set => Resize(value, requested: value);
    }

    public float Width
    {
        get => Size.X;
        set => Resize(Size with { X = value }, RequestedSize with { X = value });
    }

    public float Height
    {
        get => Size.Y;
        set => Resize(Size with { Y = value }, RequestedSize with { Y = value });
    }

    /// <summary>The size that was asked for, as opposed to one that a layout gave.</summary>
    public Vector2 RequestedSize { get; private set; }

    /// <summary>This node's rectangle in its own space.</summary>
    public Rect Bounds => new(-currentSize.X * pivot.X, -currentSize.Y * pivot.Y, currentSize.X, currentSize.Y);

    /// <summary>When set, this node keeps covering its parent less these margins, and rows and columns leave it alone.</summary>
    public Insets? FillInsets
    {
        get => fillInsets;
        set
        {
            fillInsets = value;
            FollowParentSize();
        }
    }

    /// <summary>Whether a row, column or grid leaves this node where it is.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>In a row or column of a set length, this node's share of the room that the others leave.</summary>
    public float Grow { get; set; }

    /// <summary>Brings pending layout up to date at once, for code that reads sizes in the frame in which it changed them.</summary>
    public void LayOutNow()
    {
        LayOutIfNeeded();
        foreach (var child in children)
            child.LayOutNow();
    }

    /// <summary>The size that a layout should give this node: its requested sides, and its measure for the open ones.</summary>
    public Vector2 DesiredSize(float width = float.PositiveInfinity)
    {
        var (x, y) = (RequestedSize.X, RequestedSize.Y);
        var measured = x > 0 && y > 0 ? RequestedSize : Measure(x > 0 ? x : width);
        return new Vector2(x > 0 ? x : measured.X, y > 0 ? y : measured.Y);
    }

    /// <summary>For layouts: gives this node a size without fixing it.</summary>
    public void Arrange(Vector2 size)
    {
        if (currentSize == size)
            return;
        currentSize = size;
        InvalidateTransform();
        foreach (var child in children)
            child.FollowParentSize();
        OnResized();
    }

    /// <summary>The size that this node would like, given at most this width (which may be infinite).</summary>
    protected internal virtual Vector2 Measure(float width) => RequestedSize;

    /// <summary>Asks for <see cref="LayOut"/> before the next drawing.</summary>
    protected void InvalidateLayout()
    {
        if (layoutIsStale)
            return;
        layoutIsStale = true;
        App.QueueLayout(this);
    }

    /// <summary>Tells the parent that <see cref="Measure"/> would now answer differently.</summary>
    protected void InvalidateMeasure() => Parent?.OnChildrenChanged();

    protected virtual void LayOut() { }

    protected virtual void OnResized() { }

    /// <summary>Called when a child came, went, moved in the order, was switched or changed its size.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void LayOutIfNeeded()
    {
        if (!layoutIsStale || IsDestroyed)
            return;
        // Cleared afterwards, so that the changes a layout makes do not ask for another.
        try
        {
            LayOut();
        }
        catch (Exception error)
        {
            App.Report(error);
        }
        layoutIsStale = false;
    }

    private void Resize(Vector2 size, Vector2 requested)
    {
        var changed = RequestedSize != requested;
        RequestedSize = requested;
        Arrange(size);
        if (changed && fillInsets is null)
            InvalidateMeasure();
    }

    private void FollowParentSize()
    {
        if (fillInsets is not { } insets || Parent is null)
            return;
        Anchor = Anchors.Center;
        Size = Parent.Size - insets.Size;
        Position = new Vector2(insets.Left - insets.Right, insets.Bottom - insets.Top) / 2 + Size * (pivot - Anchors.Center);
    }
}
