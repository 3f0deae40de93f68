/*
 * Spawns enemies on request and keeps their growing strength in three fields. Each ordinary spawn
 * uses the current hit points and then raises them, while small bosses and wizards also raise sp
 * for all that follow. An arrival at the end of the road finishes the game, unless the no-damage
 * switch is on.
 */
namespace Quillbrook.Game.Events.Modes.Spawning;

/// <summary>A road with no clock and no table: enemies come only when something calls them, each stronger than the last.</summary>
public sealed class EnemySoloSpawnManager : LoneSpawnManager
{
    private const float initHp = 100;
    private const float speedyHpFactor = 0.5f;
    private const float smallBossHpFactor = 4;
    private const int smallBossSpFactor = 4;

    private float enemyHP = initHp;
    private float accHp = 50;
    private int sp = 10;

    public override void startSpawn() => gameStart = true;

    public override void spawnEnemy(EnemyType type)
    {
        // Raised before the spawn, so the boss itself profits. After one regular enemy of 100, a
        // small boss has 150 * 4 = 600 hit points and 40 sp, and the next enemy starts from 250.
        if (type == EnemyType.SmallBoss)
            (sp, accHp) = (sp * smallBossSpFactor, accHp * 2);
        var factor = type switch { EnemyType.Speedy => speedyHpFactor, EnemyType.SmallBoss => smallBossHpFactor, _ => 1 };
        spawnEnemy(type, enemyHP * factor, sp);
        enemyHP += accHp;
    }

    public override void spawnWizzardEnemy(float value, float spEffect)
    {
        // An spEffect of 0 gives a factor of 2, taking sp from 10 to 20 for good; enemyHP stays as
        // it was.
        sp *= EnemyGrowth.WizardSpFactor(spEffect);
        spawnEnemy(EnemyType.Wizard, enemyHP * value, sp);
    }

    public override void enemyArrivedTheEndPoint(EnemyType type)
    {
        if (!UserData.ENABLE_PVE_NO_DAMAGE.IsOn)
            Driver.finishGame(boardManager);
    }
}
