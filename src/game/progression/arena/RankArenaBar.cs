namespace Quillbrook.Game.Progression.Arena;

/// <summary>The way from one rank to the next, filled by the player's trophies and tagged where they stand.</summary>
public sealed class RankArenaBar : ProgressBar
{
    /// <summary>From the middle of one rank's emblem to that of the next.</summary>
    public const float Length = 250;

    public RankArenaBar(int from, int to, int trophy)
        : base(Ramp.Gold, Length, height: 36)
    {
        var isOnTheWay = trophy >= from && trophy < to;
        Value = isOnTheWay ? (float)(trophy - from) / (to - from) : trophy < to ? 0 : 1;
        if (isOnTheWay)
            TrophyTag = Add(new RankArenaTrophyTag(trophy).At(Anchors.Left, Length * Value, 132));
    }

    public RankArenaTrophyTag? TrophyTag { get; }
}
