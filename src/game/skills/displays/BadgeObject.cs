namespace Quillbrook.Game.Skills.Displays;

/// <summary>A small emblem that pops up and stays until its effect removes it. Several on one enemy stand in a row.</summary>
public sealed class BadgeObject : SpriteAnimationEffectObject
{
    private const float Pitch = 36;

    public BadgeObject(string glyph, Color color) =>
        showClips.Scale(Add(new Picture(new BadgeSprite(glyph, color))), 1, 0.25f, Ease.OutBack, from: 0);

    public override void StartEffect()
    {
        base.StartEffect();
        var row = Parent?.Children ?? [];
        for (var i = 0; i < row.Count; i++)
            row[i].X = (i - (row.Count - 1) / 2f) * Pitch;
    }
}
