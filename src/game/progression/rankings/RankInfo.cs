using Quillbrook.Game.Services.Rankings;

namespace Quillbrook.Game.Progression.Rankings;

/// <summary>What a leaderboard row shows of an entry at its place.</summary>
public abstract record RankInfo(int globalRanking, bool isPlayerSelf)
{
    protected static bool IsMe(string? playerId) => playerId == LocalDataManager.Instance.playerData.id;
}

/// <summary>A player on a PvP board.</summary>
public sealed record PvpRankInfo : RankInfo
{
    public PvpRankInfo(RankingData entry, int position)
        : base(position, IsMe(entry.playerId)) =>
        (trophy, player) = (entry.score, new(entry.playerGameDataList.FirstOrDefault(side => side?.playerId == entry.playerId)));

    public int trophy { get; }
    public RankedPlayer player { get; }
}

/// <summary>A pair on a co-op board.</summary>
public sealed record PveRankInfo : RankInfo
{
    public PveRankInfo(RankingData entry, int position)
        : base(position, entry.playerGameDataList.Any(side => IsMe(side?.playerId))) =>
        (numberOfWave, players) = (entry.score, [.. entry.playerGameDataList.Select(side => new RankedPlayer(side))]);

    public int numberOfWave { get; }
    public IReadOnlyList<RankedPlayer> players { get; }
}
