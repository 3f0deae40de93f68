namespace Quillbrook.Engine.Drawing;

/// <summary>The way in which a partly filled picture grows: from its left, from its bottom, or clockwise from its top.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial,
}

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

    /// <summary>The share that shows, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillMethod FillMethod { get; set; }

    protected internal override Vector2 Measure(float width) => Sprite?.NaturalSize ?? Vector2.Zero;

    protected internal override void Draw(Canvas canvas)
    {
        if (Sprite is not { } sprite || FillAmount <= 0 || Dissolve >= 1)
            return;

        var box = BoxOf(sprite);
        if (FillAmount < 1)
            PushFillClip(canvas, box, sprite.Overflow);
        try
        {
            DrawLooks(canvas, sprite, box);
        }
        finally
        {
            // A missing file is reported and the frame goes on, which it must not do inside this clip.
            if (FillAmount < 1)
                canvas.PopClip();
        }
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

    private void PushFillClip(Canvas canvas, Rect box, float overflow)
    {
        var whole = box.Shrink(-overflow);
        if (FillMethod == FillMethod.Radial)
            canvas.PushWedgeClip(whole, FillAmount);
        else if (FillMethod == FillMethod.Vertical)
            canvas.PushClip(whole with { Height = overflow + box.Height * FillAmount });
        else
            canvas.PushClip(whole with { Width = overflow + box.Width * FillAmount });
    }
}
