namespace Quillbrook.Game.Enemies.Looks;

/// <summary>A ring that spreads and thins away.</summary>
public sealed class Ripple(float reach) : Graphic
{
    private float progress;

    /// <summary>Adds its spreading to a clip, at the cursor.</summary>
    public Clip SpreadIn(Clip clip, float seconds) => clip.Tween(share => progress = share, 0, 1, seconds, Ease.OutQuad);

    protected override void Draw(Canvas canvas)
    {
        if (progress is <= 0 or >= 1)
            return;

        // It sets out from half way, so that it never hides what is in its middle.
        var width = float.Lerp(8 + reach * 0.04f, 3, progress);
        canvas.StrokeCircle(Vector2.Zero, reach * (1 + progress) / 2, Color.WithAlpha(1 - progress * progress), width);
    }
}
