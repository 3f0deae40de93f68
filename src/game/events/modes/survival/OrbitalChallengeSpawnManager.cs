namespace Quillbrook.Game.Events.Modes.Survival;

/// <summary>A survival road on which regulars, speedies and small bosses are always timed, and nothing else is.</summary>
public sealed class OrbitalChallengeSpawnManager : TimeEventSpawnManager
{
    public override void enemyArrivedTheEndPoint(EnemyType type)
    {
        if (!UserData.ENABLE_PVE_NO_DAMAGE.IsOn)
            base.enemyArrivedTheEndPoint(type);
    }

    protected override IEnumerable<RemoteGameEventMonsterData> TimedRows() =>
        enemyDatas.Where(row => row.type <= EnemyType.SmallBoss).DistinctBy(row => row.type).OrderBy(row => row.type);
}
