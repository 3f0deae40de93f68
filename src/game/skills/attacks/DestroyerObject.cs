/*
 * Plays one timed sequence, built in the constructor: the axe swings down, the gash springs open,
 * and everything fades.
 */
namespace Quillbrook.Game.Skills.Attacks;

/// <summary>An axe that falls on an enemy and leaves a gash.</summary>
public sealed class DestroyerObject : SpriteAnimationEffectObject
{
    private static readonly Sprite Gash = new SkillShape("M92 6Q62 62 6 94Q40 42 92 6Z", Color.Hex(0xFF5A6E));

    public DestroyerObject()
    {
        var gash = Add(new Picture(Gash, 170));
        var axe = Add(new Picture(Icons.Glyph("battle-axe"), 112));
        // The gash starts at scale zero to stay hidden during the fall. The closing
        // RemoveEffectObject runs the callback and hands the object back.
        showClips
            .Fade(this, 1, 0.05f, from: 0).Scale(gash, 0, 0, from: 0)
            .Move(axe, new Vector2(-6, 10), 0.14f, Ease.InQuad, from: new Vector2(64, 84))
            .Rotate(axe, 45, 0.14f, Ease.InQuad, from: -45).Then()
            .Scale(gash, 1, 0.12f, Ease.OutBack, from: 0.3f).Wait(0.12f)
            .Fade(this, 0, 0.18f).Then(RemoveEffectObject);
    }
}
