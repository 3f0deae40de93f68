/*
 * Draws a flapping raven that sheds feathers. It does not steer itself: DarkAngelObject moves it
 * step by step and removes it at the end.
 */
namespace Quillbrook.Game.Skills.Merges;

/// <summary>A raven on the wing, which sheds feathers.</summary>
public sealed class RavenObject : LoopParticleEffectObject
{
    public RavenObject(Color color)
        : base(SkillArt.Motes(Sprite.Glyph("feather", color, Palette.Ink), rate: 12) with { Spread = 360, Size = 38 })
    {
        Interpolated = true;
        var bird = Add(new Picture(Sprite.Glyph("raven", color.Lighter(0.2f), Palette.Ink), 112));
        // The clip loops, so it runs until something stops it.
        Clips.Add("flap").Scale(bird, new Vector2(1, 0.75f), 0.22f, Ease.ThereAndBack, from: Vector2.One).Loop();
    }

    public override void StartEffect()
    {
        base.StartEffect();
        Clips.Play("flap");
    }
}
