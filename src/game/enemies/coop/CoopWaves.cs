namespace Quillbrook.Game.Enemies.Coop;

/// <summary>What the endless waves of a co-op battle hold. Waves are counted from 1, as the player sees them.</summary>
public static class CoopWaves
{
    private const int Decade = 10;
    private const int SmallBossEvery = 5;
    private const int MostSpeedies = 5;
    private const int EnemiesPerWave = 10;

    // After this wave every second one is a boss's.
    private const int LastCalmWave = 50;

    public static bool IsBossWave(int wave) => wave % (wave <= LastCalmWave ? Decade : 2) == 0;

    /// <summary>The bosses take turns.</summary>
    public static int BossTagOf(int wave, int bossCount) =>
        ((Math.Min(wave, LastCalmWave) - 1) / Decade + Math.Max(wave - LastCalmWave, 0) / 2) % bossCount;

    /// <summary>One board's share of a wave, in the order in which it comes.</summary>
    public static EnemyType[] LineUp(int wave)
    {
        if (IsBossWave(wave))
            return [EnemyType.Boss];
        if (wave > LastCalmWave || wave % SmallBossEvery != 0)
            return [.. Enumerable.Repeat(EnemyType.Regular, EnemiesPerWave)];

        var speedies = Math.Min(wave / SmallBossEvery, MostSpeedies);
        return
        [
            EnemyType.SmallBoss,
            .. Enumerable.Repeat(EnemyType.Regular, EnemiesPerWave - 1 - speedies),
            .. Enumerable.Repeat(EnemyType.Speedy, speedies),
        ];
    }

    /// <summary>How much steeper the climb of the hit points gets with this wave.</summary>
    public static float HpGrowthOf(int wave, RemotePveConfig settings) => settings.accHp * (wave / Decade + 1);

    public static float HpFactorOf(EnemyType type, RemotePveConfig settings) => type switch
    {
        EnemyType.Speedy => settings.speedyHpFactor,
        EnemyType.SmallBoss => settings.smallBossHpFactor,
        EnemyType.Boss => settings.bossHpFactor,
        _ => 1,
    };

    public static int SpOf(EnemyType type, int wave, RemotePveConfig settings) =>
        ((wave - 1) / Decade + 1) * (int)settings.accSp * type switch
        {
            EnemyType.SmallBoss => (int)settings.smallBossSpFactor,
            EnemyType.Boss => (int)settings.bossSpFactor,
            _ => 1,
        };
}
