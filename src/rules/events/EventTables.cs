namespace Quillbrook.Rules;

/// <summary>What a range of places in a live event earns.</summary>
public sealed record RemoteGameEventRewardData
{
    public int eventId { get; init; }
    public int rankingSet { get; init; }
    public string rankingRange { get; init; } = "";
    public List<GameRewardData> rewards { get; init; } = [];
}

/// <summary>The enemies of one live event.</summary>
public sealed record RemoteGameEventMonsterSetData
{
    public int eventId { get; init; }
    public List<RemoteGameEventMonsterData> monsters { get; init; } = [];
}

/// <summary>One enemy kind of a live event. Each figure starts at "init" and gains "acc" once every "Step".</summary>
public sealed record RemoteGameEventMonsterData
{
    public EnemyType type { get; init; }
    public int initHp { get; init; }
    public int accHp { get; init; }
    public int accHpStep { get; init; }
    public int initSp { get; init; }
    public int accSp { get; init; }
    public int accSpStep { get; init; }
    public float initMoveTime { get; init; }
    public float accMoveTime { get; init; }
    public int accMoveTimeStep { get; init; }
    public float initSpawnTime { get; init; }
    public float accSpawnTime { get; init; }
    public int accSpawnTimeStep { get; init; }
}

/// <summary>How many event points a player can hold, and how they come back.</summary>
public sealed record RemoteGameEventPoint
{
    public List<RemoteRankPoint> rankPoints { get; init; } = [];

    /// <summary>Seconds from one refill to the next.</summary>
    public int autoRefillTime { get; init; }

    public int autoRefillEp { get; init; }
}

/// <summary>The event point cap at one player level.</summary>
public sealed record RemoteRankPoint
{
    public int rank { get; init; }
    public int point { get; init; }
}
