/*
 * Lists the boss roulette, two warnings and one screen for each attack found in the bosses' own
 * pattern lists, so a new attack there brings its own screen. Begin sets up a battle with a fixed
 * board, and Warn and Attack build on it. StartBossWave is shared with the battle screens, and a
 * particular boss has to be chosen through bossTag before it is called.
 */
using Quillbrook.Game.Battle;
using Quillbrook.Game.Enemies;
using Quillbrook.Game.Enemies.Bosses;
using Quillbrook.Game.Enemies.Panels;
using Quillbrook.Rules;

namespace Quillbrook.Tools.Screens;

/// <summary>The roulette, the warnings, and each boss in each of its attacks.</summary>
public sealed class BossScreens : IScreenSet
{
    public IEnumerable<Screen> Screens =>
    [
        new("battle-boss-roulette", client =>
        {
            Begin(client);
            client.Battle.bossTag = BossRoster.Count - 1;
            client.Battle.StartNewWave();
            client.WaitUntil(() => client.App.Find<DrawBossPanel>()?.Drawn is not null);
            client.RunFor(0.7f);
        }),
        new("battle-boss-warning", client => Warn<BossWarningPanel>(client, panel => panel.ShowWarning(1, null))),
        new("battle-boss-final-warning", client => Warn<BossWavePanel>(client, panel => panel.ShowWarning(null))),
        .. BossRoster.All.SelectMany(Attacks),
    ];

    /// <summary>
    /// The index is taken before the filter and the number after it. With attacks at positions 1
    /// and 3 the names end in -1 and -2, while Attack still receives 1 and 3.
    /// </summary>
    private static IEnumerable<Screen> Attacks(EnemyTemplate boss, int tag) =>
        ((BossConfiguration)boss.Config).bossPatterns.Index()
        .Where(entry => entry.Item.action == BossAction.Attack)
        .Select((entry, number) =>
            new Screen($"battle-boss-{boss.Name.ToLowerInvariant()}-{number + 1}", client => Attack(client, tag, entry.Index)));

    private static void Begin(Client client)
    {
        client.SignIn().EnterBotBattle(rivalPlays: false);
        // Cells 2, 6, 10 and 14 stay empty, which leaves 11 dice. Cell 5, for example, gets slot 0
        // with 4 pips.
        foreach (var cell in Enumerable.Range(0, 15).Where(cell => cell % 4 != 2))
            client.Board.Put(cell, slot: cell * 3 % 5, pips: 2 + cell % 3);
        client.RunFor(1);
    }

    private static void Warn<T>(Client client, Action<T> show) where T : Node, new()
    {
        Begin(client);
        show(client.Battle.Add(new T()));
        client.RunFor(1);
    }

    private static void Attack(Client client, int tag, int entry)
    {
        Begin(client);
        var driver = client.Battle;
        driver.bossTag = tag;
        StartBossWave(driver, hp: 48_000);

        // The wait is for a value one above the pattern's index, so index 3 waits for 4. Until
        // there is a boss the comparison is false and the wait goes on.
        client.WaitUntil(() => client.Board.Manager.spawnManager.GetBoss()?.currentPattern == entry + 1, seconds: 30);
        client.RunFor(0.35f);
    }

    /// <summary>Clears both roads and sends the boss of the wave alone down each.</summary>
    internal static void StartBossWave(GameManager driver, float hp)
    {
        driver.startBossWave();
        foreach (var side in driver.boardManager)
        {
            // Spawning is halted while the list is emptied, so the boss is the only enemy when it
            // resumes.
            side.spawnManager.stopSpawn();
            side.spawnManager.resetAllEnemyList();
            side.spawnManager.spawnEnemy(EnemyType.Boss, hp, 0);
            side.spawnManager.resume();
        }
    }
}
