namespace Quillbrook.Game.Progression.Arena;

/// <summary>An arena with the rows of its ranks, lowest first.</summary>
public sealed record ArenaList(int arena, IReadOnlyList<RemoteRankArenaRewardData> ranksData)
{
    /// <summary>False while the arena is not open yet.</summary>
    public bool enabled => ranksData[0].unlock;

    /// <summary>Groups the rank table into its arenas, in order.</summary>
    public static List<ArenaList> From(IEnumerable<RemoteRankArenaRewardData> rows) =>
        [.. from row in rows orderby row.@group, row.rank group row by row.@group into ranks select new ArenaList(ranks.Key, [.. ranks])];

    public bool Holds(int rank) => ranksData.Any(row => row.rank == rank);
}
