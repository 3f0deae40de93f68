namespace Quillbrook.Game.Skills.Displays;

/// <summary>A skill's emblem that pops up in a ring of stars and floats away: the mark of a rare or decisive moment.</summary>
public sealed class EmblemBurst : SpriteAnimationEffectObject
{
    public EmblemBurst(string glyph, Color color, float rise = 56)
    {
        var wave = Add(new Shockwave(color, 104));
        var stars = Add(new Particles(SkillArt.Stars(color)));
        var emblem = Add(new Picture(Sprite.Glyph(glyph, color.Lighter(0.35f), Palette.Ink), 104));
        wave.SpreadIn(showClips, 0.35f)
            .Call(stars.Play)
            .Fade(emblem, 1, 0.05f, from: 0)
            .Scale(emblem, 1, 0.2f, Ease.OutBack, from: 0.3f)
            .Move(emblem, new Vector2(0, rise), 0.6f, Ease.OutQuad, from: Vector2.Zero)
            .At(0.4f).Fade(emblem, 0, 0.2f).Then(RemoveEffectObject);
    }
}
