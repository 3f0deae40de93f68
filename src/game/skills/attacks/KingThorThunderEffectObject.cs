/*
 * Adds a gold bolt to sparks that the caller styles, shows it at full strength at once, then from
 * 0.12 seconds fades it over another 0.12.
 */
namespace Quillbrook.Game.Skills.Attacks;

/// <summary>A bolt from the sky onto one enemy.</summary>
public sealed class KingThorThunderEffectObject : SpriteAnimationParticleEffectObject
{
    private static readonly Sprite Bolt =
        new SkillShape("M56 3L22 46H44L26 72H42L36 97L76 58H57L80 30H60L78 3Z", Ramp.Gold.Base);

    public KingThorThunderEffectObject(ParticleStyle sparks) : base(sparks)
    {
        Layer = Layers.SkillEffect;
        var bolt = Add(new Picture(Bolt, 160).Dock(Anchors.Bottom, 22, -10));
        showClips.Fade(bolt, 1, 0, from: 1).At(0.12f).Fade(bolt, 0, 0.12f);
    }
}
