namespace Quillbrook.Game.Enemies;

/// <summary>The numbers of one enemy template: its own, until a remote row replaces them.</summary>
public class EnemyConfiguration(RemoteMonsterData numbers)
{
    private RemoteMonsterData numbers = numbers;

    public EnemyType type { get; } = numbers.type;
    public float initHp => numbers.initHp;
    public float firstAccHp => numbers.firstAccHp;
    public float nextAccHp => numbers.nextAccHp;
    public int sp => numbers.sp;

    /// <summary>The seconds that the whole road takes at normal speed.</summary>
    public float timeOnBoard => numbers.moveTime;

    /// <summary>The seconds between two of this kind in the first wave; for a boss, the length of the wave before it.</summary>
    public float spawnFrequency => numbers.spawnTime;

    public float spawnDecreaseFactor => numbers.spawnDecFactor;
    public float minimumSpawnTime => numbers.minSpawnTime;

    public int getSPAtRound(int round) => sp * (round + 1);

    public float getSpawnFrequencyAtRound(int round) => Math.Max(minimumSpawnTime, spawnFrequency - spawnDecreaseFactor * round);

    /// <summary>The hit points of the next enemy of this kind, given those of the last one (0 when there was none).</summary>
    public float HpAfter(float previous, int round) =>
        previous == 0 ? initHp : previous + (round == 0 ? firstAccHp : nextAccHp * round);

    /// <summary>A copy with the numbers of a remote row; without a row it keeps its own.</summary>
    public EnemyConfiguration TunedBy(RemoteMonsterData? row)
    {
        var tuned = (EnemyConfiguration)MemberwiseClone();
        tuned.numbers = row ?? numbers;
        return tuned;
    }
}
