/*
 * A looping clip turns one angle into the places of both stars, around a still rim. The object
 * starts hidden, and StartEffect and StopEffect switch the clip and the visibility together, so it
 * can be shown again later.
 */
namespace Quillbrook.Game.Skills.Formations;

/// <summary>A rim and two circling stars, seen while a galaxy dice is in formation.</summary>
public sealed class GalaxyBuffEffectObject : SpriteAnimationEffectObject
{
    private const float Orbit = 68;
    private const float TurnSeconds = 2.4f;
    private static readonly Sprite Star = new SkillShape(SkillArt.Star, Ramp.Gold.Light);

    public GalaxyBuffEffectObject()
    {
        Visible = false;
        Add(new Picture(new HaloSprite(Ramp.Violet.Light)));
        var (first, second) = (Add(new Picture(Star, 34)), Add(new Picture(Star, 26)));
        // Angles 0 and 360 point the same way, so the loop has no visible jump.
        showClips.Tween(Turn, 0, 360, TurnSeconds).Loop();

        void Turn(float angle)
        {
            first.Position = Maths.Direction(angle) * Orbit;
            // Negating the position keeps the second star exactly opposite.
            second.Position = -first.Position;
        }
    }

    public override void StartEffect()
    {
        base.StartEffect();
        Visible = true;
    }

    public override void StopEffect()
    {
        base.StopEffect();
        Visible = false;
    }
}
