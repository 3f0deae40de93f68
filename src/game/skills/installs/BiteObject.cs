/*
 * Plays a single bite and removes itself when the clip ends, so a caller only has to place and
 * start it.
 */
namespace Quillbrook.Game.Skills.Installs;

/// <summary>Two rows of teeth that close on an enemy.</summary>
public sealed class BiteObject : SpriteAnimationEffectObject
{
    private const float Open = 34;
    private const float Shut = 6;

    private static readonly Sprite Jaw =
        new SkillShape("M4 44Q50 4 96 44L86 62L76 42L63 62L50 38L37 62L24 42L14 62Z", Ramp.Basic.Light);

    public BiteObject()
    {
        // Both rows share one picture. The lower is turned by 180 degrees and takes the negated
        // offsets, which keeps them mirrored.
        var (upper, lower) = (Add(new Picture(Jaw, 92)), Add(new Picture(Jaw, 92) { Rotation = 180 }));
        showClips
            .Fade(this, 1, 0.04f, from: 0)
            .Move(upper, new Vector2(0, Shut), 0.1f, Ease.InQuad, from: new Vector2(0, Open))
            .Move(lower, new Vector2(0, -Shut), 0.1f, Ease.InQuad, from: new Vector2(0, -Open))
            .Wait(0.06f).Fade(this, 0, 0.1f).Then(RemoveEffectObject);
    }
}
