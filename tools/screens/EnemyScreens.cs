using Quillbrook.Rules;

namespace Quillbrook.Tools.Screens;

/// <summary>The ink of enemies: the splash as one climbs out of the well, and the one it bursts into.</summary>
public sealed class EnemyScreens : IScreenSet
{
    public IEnumerable<Screen> Screens =>
    [
        new("battle-enemy-ink", client => Ink(client, EnemyType.Regular, hp: 900)),
        new("battle-enemy-ink-boss", client => Ink(client, EnemyType.Boss, hp: 48_000)),
    ];

    // On each board one enemy falls halfway along the road as the next one climbs out at its start.
    private static void Ink(Client client, EnemyType type, float hp)
    {
        var driver = client.SignIn().EnterBotBattle(rivalPlays: false).Battle;
        if (type == EnemyType.Boss)
            driver.startBossWave();
        foreach (var side in driver.boardManager)
        {
            side.spawnManager.stopSpawn();
            side.spawnManager.resetAllEnemyList();
            side.spawnManager.spawnEnemy(type, hp, 0);
            side.spawnManager.resume();
        }

        client.RunFor(type == EnemyType.Boss ? 6 : 4);
        foreach (var side in driver.boardManager)
        {
            side.spawnManager.enemyList[0].Doom(addSp: false);
            side.spawnManager.spawnEnemy(type, hp, 0);
        }
        client.RunFor(0.1f);
    }
}
