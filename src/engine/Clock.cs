namespace Quillbrook.Engine;

/// <summary>An App's times: the game's, which can be scaled, and the device's.</summary>
public sealed class Clock(TimeProvider device, TimeZoneInfo zone)
{
    public const float FixedStep = 0.02f;

    // After a hitch the game loses time rather than spiralling into ever more fixed steps.
    private const float LongestFrame = 0.25f;

    private long lastFrameAt = device.GetTimestamp();
    private double unstepped;
    private float frameTime;

    public TimeProvider Device => device;
    public TimeZoneInfo Zone => zone;
    public DateTime UtcNow => device.GetUtcNow().UtcDateTime;
    public DateTime LocalNow => ToLocal(UtcNow);

    /// <summary>How fast game time runs; 0 pauses fixed steps, timed waits and clips.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds of game time since the App began.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds since the App began, unscaled, the time spent away included.</summary>
    public double RealTime { get; private set; }

    /// <summary>The game time that this frame covers, or <see cref="FixedStep"/> during a fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedStep : frameTime;

    public float RealDeltaTime { get; private set; }
    public long FrameCount { get; private set; }
    public long FixedStepCount { get; private set; }
    public bool InFixedStep { get; private set; }

    /// <summary>How far this frame lies between the last fixed step and the next, from 0 to 1.</summary>
    public float StepFraction => (float)(unstepped / FixedStep);

    public DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), zone);

    internal void BeginFrame(float seconds)
    {
        FrameCount++;
        RealTime += seconds;
        RealDeltaTime = Math.Min(seconds, LongestFrame);
        lastFrameAt = device.GetTimestamp();
        frameTime = RealDeltaTime * TimeScale;
        Time += frameTime;
        unstepped += frameTime;
    }

    internal bool BeginFixedStep()
    {
        InFixedStep = unstepped >= FixedStep;
        if (InFixedStep)
        {
            unstepped -= FixedStep;
            FixedStepCount++;
        }
        return InFixedStep;
    }

    /// <summary>Counts the time in which no frame ran.</summary>
    internal void CatchUp()
    {
        RealTime += device.GetElapsedTime(lastFrameAt).TotalSeconds;
        lastFrameAt = device.GetTimestamp();
    }
}
