namespace Quillbrook.Game.Enemies.Spawning;

/// <summary>The countdowns of one monster phase: to its end, and to the next enemy of each kind that comes by itself.</summary>
/// <param name="intervalOf">The seconds between two enemies of a kind.</param>
public sealed class WaveClock(float length, Func<EnemyType, float> intervalOf)
{
    private const float FirstRegularDelay = 1;

    private readonly float[] enemySpawnTimer = [FirstRegularDelay, intervalOf(EnemyType.Speedy), intervalOf(EnemyType.SmallBoss)];

    /// <summary>The kinds that it counts for, in the order in which to ask for them.</summary>
    public static ReadOnlySpan<EnemyType> Kinds => [EnemyType.Regular, EnemyType.Speedy, EnemyType.SmallBoss];

    // The master's last word on a phase comes in the step that takes it past its end.
    private const float PastTheEnd = 1;

    public float TimeLeft { get; private set; } = length;

    /// <summary>
    /// Whether a phase of this length can have this much time left. A clock set to any other time, an infinite one or one far
    /// out past the phase, may never be brought back by the times that follow.
    /// </summary>
    public static bool Holds(float length, float timeLeft) => timeLeft >= -PastTheEnd && timeLeft <= length;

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
