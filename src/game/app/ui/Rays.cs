using Quillbrook.Game.Application.Ui.Sprites;
using SkiaSharp;

namespace Quillbrook.Game.Application.Ui;

/// <summary>Spokes of light that turn slowly behind something precious.</summary>
public sealed class Rays : Graphic
{
    private const float DegreesPerSecond = 12;
    private const float UnitRadius = 100;
    private const int Coats = 24;

    private readonly SKPath spokes = Brush.Spokes(SKPoint.Empty, UnitRadius, count: 14);
    private readonly SKPaint paint = new();

    public Rays(float diameter, Color? color = null) =>
        (Size, Color) = (new Vector2(diameter), color ?? Ramp.Gold.Base.WithAlpha(0.8f));

    protected override void Update() => Rotation = (Rotation - DegreesPerSecond * DeltaTime) % 360;

    // Thin flat coats, each shorter than the last, cost a fraction of a gradient or of a turning picture.
    // Each is turned a hair further, which softens the edges.
    protected override void Draw(Canvas canvas)
    {
        paint.Color = Color.WithAlpha(1.2f * Color.A * canvas.Opacity / Coats).ToSkia();
        using var raw = canvas.Raw();
        raw.Skia.Translate(Bounds.Center.X, Bounds.Center.Y);
        raw.Skia.Scale(Width / 2 / UnitRadius);
        for (var coat = Coats; coat > 0; coat--)
        {
            raw.Skia.DrawPath(spokes, paint);
            raw.Skia.Scale((coat - 1f) / coat);
            raw.Skia.RotateDegrees(0.06f);
        }
    }

    protected override void OnDestroy()
    {
        spokes.Dispose();
        paint.Dispose();
    }
}
