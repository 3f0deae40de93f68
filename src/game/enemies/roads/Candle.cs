/*
 * Draws a candle picture over a glow that flickers with the clock, and dims and wobbles it for 0.6
 * seconds when Gutter is called.
 */
namespace Quillbrook.Game.Enemies.Roads;

/// <summary>The light at the end of a road, which the blots are out to snuff.</summary>
public sealed class Candle : Node
{
    private static readonly Sprite Halo = Surfaces.Glow(Palette.Lamp.WithAlpha(0.75f));
    private static readonly Rect HaloBox = Rect.Around(new Vector2(0, 34), new Vector2(240));

    public Candle()
    {
        var stick = Add(new Picture(Sprite.Art("candle"), 124).At(0, 8));
        Clips.Add("gutter")
            .Rotate(stick, 16, 0.6f, Ease.Wobble, from: 0)
            .Tint(stick, Color.White, 0.6f, Ease.InQuad, from: Ramp.Plum.Light);
    }

    public void Gutter() => Clips.Play("gutter");

    protected override void Draw(Canvas canvas)
    {
        var time = (float)App.Clock.Time;
        // Two sines of different speed keep the flicker between 0.7 and 1; while the clip plays it
        // holds at 0.2.
        var flicker = Clips.IsPlaying ? 0.2f : 0.85f + 0.1f * MathF.Sin(time * 7) + 0.05f * MathF.Sin(time * 17);
        canvas.Draw(Halo, HaloBox, Color.White.WithAlpha(flicker));
    }
}
