namespace Quillbrook.Game.Enemies.Looks;

/// <summary>A ring that spreads and thins away.</summary>
public sealed class Ripple(float reach) : Graphic
{
    private float progress;

    /// <summary>Adds its spreading to a clip, at the cursor.</summary>
    public Clip SpreadIn(Clip clip, float seconds) => clip.Tween(share => progress = share, 0, 1, seconds, Ease.OutCubic);

    protected override void Draw(Canvas canvas)
    {
        if (progress is > 0 and < 1)
            canvas.StrokeCircle(Vector2.Zero, reach * progress, Color.WithAlpha(1 - progress * progress), 2 + reach * 0.2f * (1 - progress));
    }
}
