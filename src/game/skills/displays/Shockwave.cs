using SkiaSharp;

namespace Quillbrook.Game.Skills.Displays;

/// <summary>A disc that spreads from a point and thins away.</summary>
public sealed class Shockwave(Color color, float radius) : Node
{
    private const float Thickness = 14;
    private const float FadedAt = 0.95f;

    // Its spreading is baked in steps, finer than the frames of the shortest wave, so that each frame is one copy.
    private const int Steps = 32;

    private readonly Wave?[] waves = new Wave?[Steps];
    private float progress = 1;

    /// <summary>How opaque its inside starts. Those that pile up on one spot must stay thin.</summary>
    public float Density { get; init; } = 0.45f;

    /// <summary>Writes the spreading into a clip, at its cursor.</summary>
    public Clip SpreadIn(Clip clip, float seconds) => clip.Tween(value => progress = value, 0, 1, seconds);

    protected override void Draw(Canvas canvas)
    {
        if (progress > FadedAt)
            return;
        var step = Math.Min((int)MathF.Round(progress * Steps), Steps - 1);
        var wave = waves[step] ??= new Wave(color, Density, radius, (float)step / Steps);
        canvas.Draw(wave, Rect.Around(Vector2.Zero, new(2 * wave.Reach + Thickness + 2)));
    }

    private sealed record Wave(Color Color, float Density, float Radius, float Progress) : Sprite
    {
        public float Reach => Radius * float.Lerp(0.3f, 1, Ease.OutCubic.Apply(Progress));

        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            var center = new SKPoint(size.X / 2, size.Y / 2);
            using var fill = Paints.Fill(Color.WithAlpha(Density * (1 - Progress)));
            canvas.DrawCircle(center, Reach, fill);
            using var rim = Paints.Stroke(Color, Thickness * (1 - Progress));
            canvas.DrawCircle(center, Reach, rim);
        }
    }
}
