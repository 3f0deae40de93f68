/*
 * Runs life from 1 to 0 in 0.22 seconds and then removes the object, while Draw derives the
 * streak's length, width and opacity from life.
 */
namespace Quillbrook.Game.Skills.Attacks;

/// <summary>The streak of a sniper's shot, along its own x axis.</summary>
public sealed class TracerObject : SpriteAnimationEffectObject
{
    private const float Reach = 300;
    private const float Thickness = 14;

    private float life;

    public TracerObject() => showClips.Tween(value => life = value, 1, 0, 0.22f, Ease.OutQuad).Then(RemoveEffectObject);

    protected override void Draw(Canvas canvas)
    {
        // The tail catches up with the fixed head: it is at -300 for life 1, at 0 for life 0.5 and
        // at 300 for life 0.
        var (from, to) = (new Vector2(Reach - 2 * Reach * life, 0), new Vector2(Reach, 0));
        canvas.Line(from, to, Ramp.Orange.Base.WithAlpha(life), Thickness * life + 2);
        canvas.Line(from, to, Palette.Ivory.WithAlpha(life), Thickness * life / 2);
    }
}
