using Quillbrook.Game.Battle;
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Enemies;
using Quillbrook.Game.Enemies.Spawning;
using Quillbrook.Game.Skills;
using Quillbrook.Rules;
using Quillbrook.Tests.Game.Battle.Boards;

namespace Quillbrook.Tests.Game.Enemies;

/// <summary>A battle whose enemies walk, but come only when the test sends them.</summary>
public abstract class RoadTest : BoardTest
{
    protected RoadTest()
    {
        Begin();
        Road.resume();
    }

    protected GameManager Driver => Side.gameManager;
    protected EnemySpawnManager Road => Side.spawnManager;
    protected EnemySpawnManager RivalRoad => Side.opponent.spawnManager;

    /// <summary>Hangs a bare effect on an enemy. The value serves as its first value and as a web's slow.</summary>
    protected static SkillEffect Afflict(Enemy enemy, string id, float value = 0)
    {
        var effect = new SkillEffect();
        effect.Init(id, 1, 1);
        (effect.effectValue[0], effect.specialEffect[0]) = (value, new SkillSpecialValue("ET", value));
        enemy.skillEfects.Add(effect);
        return effect;
    }

    protected Enemy Spawn(float hp = 1000, EnemyType type = EnemyType.Regular, int sp = 7) =>
        Road.spawnEnemy(type, hp, sp) ?? throw new InvalidOperationException("Nothing was spawned.");
}
