namespace Quillbrook.Game.Enemies.Spawning;

/// <summary>The countdowns of one monster phase: to its end, and to the next enemy of each kind that comes by itself.</summary>
/// <param name="intervalOf">The seconds between two enemies of a kind.</param>
public sealed class WaveClock(float length, Func<EnemyType, float> intervalOf)
{
    private const float FirstRegularDelay = 1;

    private readonly float[] enemySpawnTimer = [FirstRegularDelay, intervalOf(EnemyType.Speedy), intervalOf(EnemyType.SmallBoss)];

    /// <summary>The kinds that it counts for, in the order in which to ask for them.</summary>
    public static ReadOnlySpan<EnemyType> Kinds => [EnemyType.Regular, EnemyType.Speedy, EnemyType.SmallBoss];

    public float TimeLeft { get; private set; } = length;

    /// <param name="holdsPhase">Keeps the enemies coming without bringing the boss any nearer.</param>
    public void Advance(float seconds, bool holdsPhase = false)
    {
        for (var i = 0; i < enemySpawnTimer.Length; i++)
            enemySpawnTimer[i] -= seconds;
        if (!holdsPhase)
            TimeLeft -= seconds;
    }

    /// <summary>Joins a phase that began without this client.</summary>
    public void JoinAt(float timeLeft)
    {
        for (var i = 0; i < enemySpawnTimer.Length; i++)
            enemySpawnTimer[i] = enemySpawnTimer[i] > 0 ? (TimeLeft - timeLeft) % enemySpawnTimer[i] : 0;
        TimeLeft = timeLeft;
    }

    /// <summary>Whether one of this kind comes now. A countdown that has run out starts again either way.</summary>
    public bool TakeDue(EnemyType kind)
    {
        if (enemySpawnTimer[(int)kind] >= 0)
            return false;
        enemySpawnTimer[(int)kind] = intervalOf(kind);

        // A speedy gives way to a small boss that is due in the same step.
        return kind != EnemyType.Speedy || enemySpawnTimer[(int)EnemyType.SmallBoss] > 0;
    }
}
