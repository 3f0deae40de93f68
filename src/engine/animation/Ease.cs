namespace Quillbrook.Engine.Animation;

/// <summary>The shape of a change over time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InCubic,
    OutCubic,
    InOutSine,
    InBack,
    OutBack,

    /// <summary>Out to the target and back again: a pulse, a hop, a flash.</summary>
    ThereAndBack,

    /// <summary>Swings about the start, ever less far: a shake.</summary>
    Wobble,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>How much of the change is done at time <paramref name="t"/> (0 to 1).</summary>
    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Ease.InCubic.Apply(1 - t),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.InBack => t * t * (t + Overshoot * (t - 1)),
        Ease.OutBack => 1 - Ease.InBack.Apply(1 - t),
        Ease.ThereAndBack => float.SinPi(t),
        Ease.Wobble => float.SinPi(6 * t) * (1 - t),
        _ => t,
    };
}
