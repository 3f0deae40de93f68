namespace Quillbrook.Game.Skills.Displays;

/// <summary>A small emblem that pops up and stays until its effect removes it.</summary>
public sealed class BadgeObject : SpriteAnimationEffectObject
{
    public BadgeObject(string glyph, Color color) =>
        showClips.Scale(Add(new Picture(new BadgeSprite(glyph, color))), 1, 0.25f, Ease.OutBack, from: 0);
}
