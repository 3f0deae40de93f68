namespace Quillbrook.Engine;

public partial class Node
{
    private Vector2 _size;
    private Insets? _fillInsets;
    private bool _layoutIsStale;

    public Vector2 Size
    {
        get => _size;
        set
        {
            if (_size == value)
                return;
            _size = value;
            InvalidateTransform();
            foreach (var child in _children)
                child.FollowParentSize();
            OnResized();
            if (_fillInsets is null)
                Parent?.OnChildrenChanged();
        }
    }

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>This node's rectangle in its own space.</summary>
    public Rect Bounds => new(-_size.X * _pivot.X, -_size.Y * _pivot.Y, _size.X, _size.Y);

    /// <summary>When set, this node keeps covering its parent less these margins, and rows and columns leave it alone.</summary>
    public Insets? FillInsets
    {
        get => _fillInsets;
        set
        {
            _fillInsets = value;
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
        foreach (var child in _children)
            child.LayOutNow();
        LayOutIfNeeded();
    }

    /// <summary>The size that this node would like, given at most this width (which may be infinite).</summary>
    protected internal virtual Vector2 Measure(float width) => Size;

    /// <summary>Asks for <see cref="LayOut"/> before the next drawing.</summary>
    protected void InvalidateLayout()
    {
        if (_layoutIsStale)
            return;
        _layoutIsStale = true;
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
        if (!_layoutIsStale || IsDestroyed)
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
        _layoutIsStale = false;
    }

    private void FollowParentSize()
    {
        if (_fillInsets is not { } insets || Parent is null)
            return;
        Anchor = Anchors.Center;
        Size = Parent.Size - insets.Size;
        Position = new Vector2(insets.Left - insets.Right, insets.Bottom - insets.Top) / 2 + Size * (_pivot - Anchors.Center);
    }
}
