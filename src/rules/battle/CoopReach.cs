namespace Quillbrook.Rules;

/// <summary>How far a co-op battle reaches.</summary>
public static class CoopReach
{
    /// <summary>
    /// The last wave that a battle may report reaching. The two games of a room agree on each wave through a room property
    /// that holds no more than this many, and it lies far beyond any battle played, whose median ends near wave 33.
    /// </summary>
    public const int LastWave = 1024;

    // No wave is through in less: each brings its enemies a second apart, ten of them but on a boss's wave, which holds one,
    // and at most every second wave is a boss's. The battle's own pauses between waves only add to it.
    private const double LeastSecondsPerWave = 5;

    // For the clocks of the room and of the functions, and a wave that has only begun.
    private const int Spare = 3;

    /// <summary>The last wave that a battle played for this long can have reached.</summary>
    public static int ReachedWithin(TimeSpan played) =>
        (int)Math.Clamp(1 + Spare + Math.Floor(Math.Max(0, played.TotalSeconds) / LeastSecondsPerWave), 0, LastWave);
}
