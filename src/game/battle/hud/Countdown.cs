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

    /// <summary>The yellow of a clock in a hurry.</summary>
    public static readonly Color Hurry = Color.Hex(0xFFFF00);

    /// <summary>The wave clock of a battle: the hurry starts just below five seconds, and its text turns the digit yellow.</summary>
    public static readonly Look Wave = new(UnitSize: 35, IsUrgentAtUrgent: false, TintsLabel: false);

    /// <summary>The clock of a boss rush, which is in a hurry from five seconds on, and then tints its whole label.</summary>
    public static readonly Look BossRush = new(UnitSize: 40, IsUrgentAtUrgent: true, TintsLabel: true);

    /// <summary>The whole seconds left, and the size of the pulsing digit: 0 while there is no hurry.</summary>
    public static (int Seconds, int Size) Read(float time, Look? look = null)
    {
        var seconds = Maths.CeilToInt(time);
        if (time <= 0 || time > Urgent || (time == Urgent && !(look ?? Wave).IsUrgentAtUrgent))
            return (seconds, 0);

        // Every size is a text to be set anew, so the digit shrinks in a few steps.
        var swell = Swell * Maths.InverseLerp(SwellSeconds, 0, seconds - time);
        return (seconds, RestingSize + Maths.RoundToInt(swell / SizeStep) * SizeStep);
    }

    public static string Format((int Seconds, int Size) reading, Look? look = null) => reading switch
    {
        ( <= 0, _) => "",
        (var seconds, 0) => $"{seconds}<size={(look ?? Wave).UnitSize}>{Text("TEXT_SECOND")}</size>",
        var (seconds, size) when (look ?? Wave).TintsLabel => $"<size={size}>{seconds}</size>",
        var (seconds, size) => $"<color=yellow><size={size}>{seconds}</size></color>",
    };

    /// <summary>What sets one clock apart from another.</summary>
    /// <param name="UnitSize">The size of the unit that follows the seconds while there is no hurry.</param>
    /// <param name="IsUrgentAtUrgent">Whether the hurry starts at exactly <see cref="Urgent"/> seconds left, or just below.</param>
    /// <param name="TintsLabel">Whether the hurry colours the label <see cref="Hurry"/>, rather than the digit within its text.</param>
    public sealed record Look(int UnitSize, bool IsUrgentAtUrgent, bool TintsLabel);
}
