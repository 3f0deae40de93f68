namespace Quillbrook.Game.Skills.Displays;

/// <summary>A ring that spreads from a point and thins away.</summary>
public sealed class Shockwave(Color color, float radius) : Node
{
    private const float Thickness = 18;

    private float progress = 1;

    /// <summary>Writes the spreading into a clip, at its cursor.</summary>
    public Clip SpreadIn(Clip clip, float seconds) => clip.Tween(value => progress = value, 0, 1, seconds, Ease.OutCubic);

    protected override void Draw(Canvas canvas)
    {
        if (progress < 0.95f)
            canvas.StrokeCircle(Vector2.Zero, radius * (0.3f + 0.7f * progress), color, Thickness * (1 - progress));
    }
}
