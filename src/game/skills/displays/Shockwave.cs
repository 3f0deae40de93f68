namespace Quillbrook.Game.Skills.Displays;

/// <summary>A disc that spreads from a point and thins away.</summary>
public sealed class Shockwave(Color color, float radius) : Node
{
    private const float Thickness = 14;

    private float progress = 1;

    /// <summary>How opaque its inside starts. Those that pile up on one spot must stay thin.</summary>
    public float Density { get; init; } = 0.45f;

    /// <summary>Writes the spreading into a clip, at its cursor.</summary>
    public Clip SpreadIn(Clip clip, float seconds) => clip.Tween(value => progress = value, 0, 1, seconds);

    protected override void Draw(Canvas canvas)
    {
        if (progress > 0.95f)
            return;
        var reach = radius * float.Lerp(0.3f, 1, Ease.OutCubic.Apply(progress));
        canvas.FillCircle(Vector2.Zero, reach, color.WithAlpha(Density * (1 - progress)));
        canvas.StrokeCircle(Vector2.Zero, reach, color, Thickness * (1 - progress));
    }
}
