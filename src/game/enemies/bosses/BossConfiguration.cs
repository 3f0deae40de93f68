namespace Quillbrook.Game.Enemies.Bosses;

/// <summary>What a boss does during one entry of its cycle.</summary>
public enum BossAction { Moving, Attack }

/// <summary>One entry of a boss's cycle: a walk of so many seconds, or one of its attacks.</summary>
public readonly record struct BossPattern(BossAction action, float time, int pattern)
{
    public static BossPattern Walk(float seconds) => new(BossAction.Moving, seconds, 0);

    /// <param name="seconds">Only a dash reads it; the other attacks know how long they take.</param>
    public static BossPattern Attack(int pattern = 0, float seconds = 0) => new(BossAction.Attack, seconds, pattern);
}

/// <summary>A kind of boss: its cycle and its attacks. Each boss works on a copy of its own, which may keep state.</summary>
/// <remarks>Attacks run on every client, but only the one that decides may pick dice or change them.</remarks>
public abstract class BossConfiguration(int bossId, params BossPattern[] bossPatterns) : EnemyConfiguration(Untuned)
{
    private static readonly RemoteMonsterData Untuned =
        new() { type = EnemyType.Boss, initHp = 4000, sp = 150, moveTime = 24, spawnTime = 40 };

    private BossEnemy? owner;

    /// <summary>The id of its remote row.</summary>
    public int bossId { get; } = bossId;

    public IReadOnlyList<BossPattern> bossPatterns { get; } = bossPatterns;

    protected BossEnemy boss => owner ?? throw new InvalidOperationException("Only a boss's own copy can attack.");
    protected EnemySpawnManager Spawner => boss.enemySpawnManager;
    protected GameBoardManager Board => Spawner.boardManager;

    public BossConfiguration CopyFor(BossEnemy boss)
    {
        var copy = (BossConfiguration)MemberwiseClone();
        copy.owner = boss;
        return copy;
    }

    /// <summary>Makes an attack now, and returns the seconds that it lasts.</summary>
    public abstract float attackPattern(int pattern);

    /// <summary>Called on every fixed step of an attack.</summary>
    public virtual void attkacUpdate(float time)
    {
    }

    /// <summary>How every attack announces itself.</summary>
    protected void Roar(string sound)
    {
        Spawner.PlaySound(sound);
        Show(BossEnemyEffect.Roar(boss.skin.Look.spawnColor), boss.skin);
    }

    protected void Show(BossEnemyEffect effect, Node at)
    {
        Spawner.Add(effect).WorldPosition = at.WorldPosition;
        effect.Play();
    }
}
