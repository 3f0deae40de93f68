namespace Quillbrook.Game.Application.Ui.Layout;

/// <summary>A node that can be sized to enclose children that were placed from its top left corner.</summary>
public class SizeFitter : Node
{
    public bool setWidth { get; init; }
    public bool setHeight { get; init; } = true;

    public void Resize()
    {
        LayOutNow();
        var corner = Bounds.At(Anchors.TopLeft);
        var reach = Children.Where(child => child is { Active: true, FillInsets: null })
            .Select(child => Bounds.At(child.Anchor) + child.Position + child.Bounds.At(Anchors.BottomRight))
            .Select(far => new Vector2(far.X - corner.X, corner.Y - far.Y))
            .Aggregate(Vector2.Zero, Vector2.Max);
        Size = new Vector2(setWidth ? reach.X : Width, setHeight ? reach.Y : Height);
    }
}
