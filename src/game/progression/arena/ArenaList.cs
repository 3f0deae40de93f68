namespace Quillbrook.Game.Progression.Arena;

/// <summary>An arena with the rows of its ranks, lowest first.</summary>
public sealed record ArenaList(int arena, IReadOnlyList<RemoteRankArenaRewardData> ranksData)
{
    /// <summary>False while the arena is not open yet.</summary>
    public bool enabled => ranksData[0].unlock;

    /// <summary>Groups the rank table into its arenas, in order.</summary>
    public static List<ArenaList> From(IEnumerable<RemoteRankArenaRewardData> rows) =>
        [.. rows.OrderBy(row => (row.group, row.rank))
            .GroupBy(row => row.group, (arena, ranks) => new ArenaList(arena, [.. ranks]))];

    public bool Holds(int rank) => ranksData.Any(row => row.rank == rank);
}
