/*
 * Maps a function type to a colour ramp and an emblem, which BadgeOf joins into one sprite for the
 * camp controls to share.
 */
namespace Quillbrook.Game.Battle.Camps;

/// <summary>The colour and the emblem of each function type.</summary>
public static class CampLook
{
    public static readonly ParticleStyle Sparkles = SkillArt.Stars(Ramp.Gold.Base) with { Burst = 5 };

    /// <summary>
    /// Any type not named here falls to orange, as it falls to the linked rings in EmblemOf, so a
    /// new type needs an arm in both.
    /// </summary>
    public static Ramp RampOf(DiceFunctionType type) => type switch
    {
        DiceFunctionType.Magic => Ramp.Green,
        DiceFunctionType.Force => Ramp.Red,
        DiceFunctionType.Assist => Ramp.Blue,
        _ => Ramp.Orange,
    };

    public static Sprite BadgeOf(DiceFunctionType type) => new BadgeSprite(EmblemOf(type), RampOf(type).Base);

    private static string EmblemOf(DiceFunctionType type) => type switch
    {
        DiceFunctionType.Magic => "oak-leaf",
        DiceFunctionType.Force => "crossed-swords",
        DiceFunctionType.Assist => "feather",
        _ => "linked-rings",
    };
}
