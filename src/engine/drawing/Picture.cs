namespace Quillbrook.Engine.Drawing;

/// <summary>Shows a sprite, tinted by <see cref="Graphic.Color"/>. With no size of its own it takes the sprite's.</summary>
public partial class Picture : Graphic
{
    public Picture(Sprite? sprite = null) => Sprite = sprite;

    public Picture(Sprite? sprite, float side)
        : this(sprite, side, side)
    {
    }

    public Picture(Sprite? sprite, float width, float height)
        : this(sprite) => Size = new(width, height);

    public Sprite? Sprite
    {
        get;
        set
        {
            var resizes = field != value && (field is null || value is null || !value.Stretches);
            field = value;
            if (resizes)
                InvalidateMeasure();
        }
    }

    /// <summary>Whether the sprite keeps its proportions. Unless this is set, those that do not stretch do.</summary>
    public bool? KeepsAspect { get; set; }

    /// <summary>What is drawn in place of the sprite: a look of it that leaves the layout alone.</summary>
    protected virtual Sprite? Shown => Sprite;

    protected internal override Vector2 Measure(float width) => Sprite?.NaturalSize ?? Vector2.Zero;

    protected internal override void Draw(Canvas canvas)
    {
        if (Shown is { } sprite && Dissolve < 1)
            DrawLooks(canvas, sprite, BoxOf(sprite));
    }

    private Rect BoxOf(Sprite sprite)
    {
        if (Size == Vector2.Zero)
        {
            var natural = sprite.NaturalSize;
            return new(-Pivot.X * natural.X, -Pivot.Y * natural.Y, natural.X, natural.Y);
        }

        var box = Bounds;
        if (!(KeepsAspect ?? !sprite.Stretches))
            return box;
        var size = sprite.NaturalSize;
        return Rect.Around(box.Center, size * Math.Min(box.Width / size.X, box.Height / size.Y));
    }
}
