namespace Quillbrook.Rules;

/// <summary>How one kind of enemy grows, what it pays and how often it comes.</summary>
public record RemoteMonsterData
{
    public EnemyType type { get; init; }
    public int initHp { get; init; }
    public int firstAccHp { get; init; }
    public int nextAccHp { get; init; }
    public int sp { get; init; }
    public int moveTime { get; init; }
    public float spawnTime { get; init; }
    public float spawnDecFactor { get; init; }
    public float minSpawnTime { get; init; }
}

/// <summary>The enemy row of one boss.</summary>
public sealed record RemoteBossData : RemoteMonsterData
{
    public int id { get; init; }
    public string name { get; init; } = "";
}

/// <summary>How the enemies of the shared co-op road grow.</summary>
public sealed record RemotePveConfig
{
    public float initHp { get; init; }
    public float accHp { get; init; }
    public float initSp { get; init; }
    public float accSp { get; init; }
    public float bossHpFactor { get; init; }
    public float bossSpFactor { get; init; }
    public float smallBossHpFactor { get; init; }
    public float smallBossSpFactor { get; init; }
    public float speedyHpFactor { get; init; }
    public float speedySpFactor { get; init; }
}

/// <summary>The co-op tickets that each wave of a range pays.</summary>
public sealed record RemotePveRewardTokenData
{
    public int waveStart { get; init; }
    public int waveEnd { get; init; }
    public int token { get; init; }
}
