namespace Quillbrook.Rules;

/// <summary>How far a co-op battle reaches.</summary>
public static class CoopReach
{
    /// <summary>
    /// The last wave that a battle may report reaching. The two games of a room agree on each wave through a room property
    /// that holds no more than this many, and it lies far beyond any battle played, whose median ends near wave 33.
    /// </summary>
    public const int LastWave = 1024;
}
