namespace Quillbrook.Game.Events.Modes.Spawning;

/// <summary>How an event's enemies grow with the count of regular enemies so far. A step of 0 is never reached.</summary>
public static class EnemyGrowth
{
    // A table that speeds enemies up would otherwise reach a walk of no time, and then walk them backwards.
    private const float ShortestWalk = 1;

    extension(RemoteGameEventMonsterData row)
    {
        /// <summary>What one spawn adds to the hit points; it jumps at every step.</summary>
        public long HpGain(int count) => (long)row.accHp * (Steps(count, row.accHpStep) + 1);

        /// <summary>The same, rising evenly between the steps.</summary>
        public long SmoothHpGain(int count) => row.accHpStep == 0 ? 0 : row.accHp * ((long)count + row.accHpStep) / row.accHpStep;

        public int SpAt(int count) => row.initSp + row.accSp * Steps(count, row.accSpStep);

        /// <summary>The seconds for the whole road.</summary>
        public float MoveTimeAt(int count) =>
            Math.Max(ShortestWalk, row.initMoveTime + row.accMoveTime * Steps(count, row.accMoveTimeStep));

        /// <summary>A wizard's steps count seconds.</summary>
        public float WizardHp(int seconds, float share, long baseHp) => Steps(seconds, row.accHpStep) * row.accHp * share + baseHp;
    }

    public static float HpFactor(EnemyType type) => type switch { EnemyType.Speedy => 0.5f, EnemyType.SmallBoss => 5, _ => 1 };

    public static int WizardSpFactor(float spEffect) => Maths.FloorToInt(spEffect) + 2;

    private static int Steps(int count, int step) => step == 0 ? 0 : count / step;
}
