namespace Quillbrook.Rules;

/// <summary>The two tracks of the trophy road.</summary>
public enum TrophyType { Normal, VIP }

/// <summary>One step of the trophy road, with the rewards of both tracks.</summary>
public sealed record RemoteTrophyRewardData
{
    public int id { get; init; }
    public int lv { get; init; }
    public int trophy { get; init; }
    public int gem { get; init; }
    public int coin { get; init; }
    public string chest { get; init; } = "";
    public int vipGem { get; init; }
    public int vipCoin { get; init; }
    public string vipChest { get; init; } = "";
}

/// <summary>An arena rank: its name, the trophies that reach it and its reward pack.</summary>
public sealed record RemoteRankArenaRewardData
{
    public int rank { get; init; }
    public int group { get; init; }
    public bool unlock { get; init; }
    public JsonStringContent lang { get; init; } = new();
    public int trophy { get; init; }
    public List<GameRewardData> rewards { get; init; } = [];
}

/// <summary>What a range of places on a leaderboard earns.</summary>
public sealed record RemoteRankingReward
{
    public int id { get; init; }
    public string rankingType { get; init; } = "";
    public string gameType { get; init; } = "";
    public string rankingRange { get; init; } = "";
    public List<GameRewardData> rewards { get; init; } = [];
}
