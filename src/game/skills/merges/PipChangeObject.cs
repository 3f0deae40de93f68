namespace Quillbrook.Game.Skills.Merges;

/// <summary>An arrow that tells of a pip won or lost.</summary>
public sealed class PipChangeObject : SpriteAnimationEffectObject
{
    public PipChangeObject(Color color, bool isGain)
    {
        // Above the sparks of the dice that it lands on.
        Layer = Layers.Bullet;
        var wave = Add(new Shockwave(color, 100));
        var arrow = Add(new Picture(new SkillShape(SkillArt.Chevron, color), 84) { Rotation = isGain ? 0 : 180 });
        var travel = new Vector2(0, isGain ? 36 : -36);
        wave.SpreadIn(showClips, 0.35f)
            .Fade(arrow, 1, 0.05f, from: 0).Move(arrow, travel, 0.6f, Ease.OutQuad, from: -travel)
            .At(0.4f).Fade(arrow, 0, 0.2f).Then(RemoveEffectObject);
    }
}
