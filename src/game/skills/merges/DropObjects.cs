/*
 * Builds the short animations that the merge effects show on dice. Each class adds its pictures
 * and fills showClips in its constructor, and leaves the playing to its base class. CloneObject
 * and RotationObject end their timeline by removing themselves, while JokerObject and GrowthObject
 * hand a particle style to their base and have no such step in theirs.
 */
namespace Quillbrook.Game.Skills.Merges;

/// <summary>A jester's hat that jumps out of a merge in a shower of confetti.</summary>
public sealed class JokerObject : SpriteAnimationParticleEffectObject
{
    private static readonly ParticleStyle Confetti = new(new SkillShape("M50 4L86 50L50 96L14 50Z", Color.White))
    {
        Burst = 14,
        Lifetime = 0.7f,
        Speed = (300, 560),
        Drag = 3,
        Gravity = 700,
        Size = (24, 36),
        EndScale = 0.7f,
        Colors = [Ramp.Red.Base, Ramp.Gold.Base, Ramp.Teal.Base, Ramp.Violet.Base],
    };

    public JokerObject() : base(Confetti)
    {
        var hat = Add(new Picture(Sprite.Glyph("jester-hat", Ramp.Gold.Base, Palette.Ink), 104));
        // The hat has faded by 0.65 seconds (0.45 + 0.2), just inside the confetti's lifetime of
        // 0.7.
        showClips
            .Fade(hat, 1, 0.05f, from: 0).Move(hat, new Vector2(0, 76), 0.3f, Ease.OutBack, from: Vector2.Zero)
            .Rotate(hat, 18, 0.6f, Ease.Wobble, from: 0)
            .At(0.45f).Fade(hat, 0, 0.2f);
    }
}

/// <summary>A looking glass that turns over in front of a dice.</summary>
public sealed class CloneObject : SpriteAnimationEffectObject
{
    private static readonly Color Glass = Color.Hex(0xBFE9FF);

    public CloneObject()
    {
        var glints = Add(new Particles(SkillArt.Stars(Glass)));
        var mirror = Add(new Picture(Sprite.Glyph("mirror-mirror", Glass, Palette.Ink), 132));
        // The width runs from -1 through 0 to 1, so the glass starts mirrored, narrows to an edge
        // and opens the right way round. Removal is chained last, since anything after it would be
        // cut off.
        showClips
            .Call(glints.Play).Fade(mirror, 1, 0.05f, from: 0)
            .Scale(mirror, Vector2.One, 0.3f, Ease.OutCubic, from: new Vector2(-1, 1))
            .Wait(0.1f).Fade(mirror, 0, 0.18f).Then(RemoveEffectObject);
    }
}

/// <summary>Arrows that whirl around a dice.</summary>
public sealed class RotationObject : SpriteAnimationEffectObject
{
    public RotationObject()
    {
        var arrows = Add(new Picture(Sprite.Glyph("cycle", Ramp.Teal.Light, Palette.Ink), 150));
        // The fade starts at 0.35 and takes 0.2, so it ends together with the turn at 0.55. A
        // whole turn of 360 leaves the arrows at the angle they started from.
        showClips
            .Fade(arrows, 1, 0.08f, from: 0).Rotate(arrows, -360, 0.55f, Ease.OutCubic, from: 0)
            .At(0.35f).Fade(arrows, 0, 0.2f).Then(RemoveEffectObject);
    }
}

/// <summary>A shoot that springs from a dice, and sheds a few leaves.</summary>
public sealed class GrowthObject : SpriteAnimationParticleEffectObject
{
    private static readonly ParticleStyle Leaves = SkillArt.Stars(Ramp.Green.Base) with
    {
        Sprite = Sprite.Glyph("oak-leaf", Ramp.Green.Light, Palette.Ink),
        Lifetime = 0.65f,
    };

    public GrowthObject() : base(Leaves)
    {
        var shoot = Add(new Picture(Sprite.Glyph("sprout", Ramp.Green.Light, Palette.Ink), 120).Dock(Anchors.Bottom, 0, -20));
        // The fade of no length shows the shoot at once. It starts at 0.4 of its width with no
        // height, and OutBack carries it slightly past full size before it settles.
        showClips
            .Fade(shoot, 1, 0, from: 1).Scale(shoot, Vector2.One, 0.3f, Ease.OutBack, from: new Vector2(0.4f, 0))
            .At(0.42f).Fade(shoot, 0, 0.2f);
    }
}
