/*
 * The constructor builds a wave, smoke and a two-layer flash, and writes their timing into the
 * inherited show clip, which StartEffect plays.
 */
namespace Quillbrook.Game.Skills.Displays;

/// <summary>An explosion: a flash, a wave, and smoke that flies apart.</summary>
public sealed class BlastObject : SpriteAnimationEffectObject
{
    private const float Seconds = 0.45f;

    public BlastObject(Ramp ramp, float radius)
    {
        var wave = Add(new Shockwave(ramp.Base, radius));
        var smoke = Add(new Particles(new ParticleStyle(SkillArt.Dot)
        {
            Burst = (int)(radius / 12),
            Lifetime = (0.3f, Seconds),
            Speed = (radius * 3, radius * 5),
            Drag = 4,
            Size = (radius * 0.25f, radius * 0.45f),
            Colors = [ramp.Light, ramp.Base, Ramp.Grey.Light],
        }));
        var flash = Add(new Picture(new SkillShape(SkillArt.Burst, ramp.Base), radius * 1.6f));
        // Burst has eight points 45 degrees apart, so 22 degrees puts these points between those
        // behind.
        flash.Add(new Picture(SkillArt.Impact, radius) { Rotation = 22 });
        wave.SpreadIn(showClips, Seconds)
            .Call(smoke.Play)
            .Fade(flash, 1, 0, from: 1).Scale(flash, 1, 0.14f, Ease.OutBack, from: 0.3f)
            .At(0.18f).Fade(flash, 0, 0.14f).Then(RemoveEffectObject);
    }
}
