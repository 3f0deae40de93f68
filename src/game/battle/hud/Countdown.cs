namespace Quillbrook.Game.Battle.Hud;

/// <summary>How the wave clock reads.</summary>
public static class Countdown
{
    /// <summary>Below this many seconds the digit turns yellow and pulses.</summary>
    public const float Urgent = 5;

    private const int RestingSize = 56;
    private const int Swell = 32;
    private const int SizeStep = 8;
    private const float SwellSeconds = 0.35f;

    /// <summary>The whole seconds left, and the size of the pulsing digit: 0 while there is no hurry.</summary>
    public static (int Seconds, int Size) Read(float time)
    {
        var seconds = Maths.CeilToInt(time);
        if (time is <= 0 or >= Urgent)
            return (seconds, 0);

        // Every size is a text to be set anew, so the digit shrinks in a few steps.
        var swell = Swell * Maths.InverseLerp(SwellSeconds, 0, seconds - time);
        return (seconds, RestingSize + Maths.RoundToInt(swell / SizeStep) * SizeStep);
    }

    public static string Format((int Seconds, int Size) reading) => reading switch
    {
        ( <= 0, _) => "",
        (var seconds, 0) => $"{seconds}<size=35>{Text("TEXT_SECOND")}</size>",
        var (seconds, size) => $"<color=yellow><size={size}>{seconds}</size></color>",
    };
}
