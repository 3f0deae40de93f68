/*
 * Plays one match on two clients and compares the master's first board with the guest's second,
 * which show the same road. The constructor signs both in, pairs them through the lobby, slows the
 * line and stops the waves. Tests then spawn on the master's board only and expect the guest's
 * copy to follow.
 */
using Quillbrook.Game.Battle.Boards;
using Quillbrook.Game.Battle.Hud;
using Quillbrook.Game.Enemies;
using Quillbrook.Game.Enemies.Bosses;
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Kit.Rooms;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Enemies;

/// <summary>The master's road, as the master runs it and as the other client sees it over a slow line.</summary>
public sealed class SharedEnemyTests : IDisposable
{
    private readonly Client master = Client.SignedIn();
    private readonly Client guest;
    private readonly GameBoardManager original, mirror;

    public SharedEnemyTests()
    {
        guest = master.Neighbour().SignIn();
        // The master enters the queue first and is given a second before the guest follows. Spawn
        // relies on that client ending up as the master and throws otherwise.
        foreach (var client in new[] { master, guest })
        {
            client.App.MakeCurrent();
            var lobby = client.Show(new NetworkLobbyManager());
            lobby.InitGameMode(GameMode.PVP);
            lobby.StartRandomMatch(new() { [NetworkData.GAME_MODE_KEY] = GameMode.PVP });
            client.RunFor(1);
        }

        master.WaitUntil(() => master.Battle.boardManager[0].spawnManager.isLoopingSpawnMonster);
        (original, mirror) = (master.Battle.boardManager[0], guest.Battle.boardManager[1]);
        TestRoomNetwork.Of(master.App).Delay = 0.2f;
        foreach (var side in master.Battle.boardManager)
        {
            // Waves are stopped but walking is resumed, so the road holds nothing except what a
            // test spawns.
            side.spawnManager.stopSpawn();
            side.spawnManager.resume();
        }
    }

    public void Dispose()
    {
        guest.Dispose();
        master.Dispose();
    }

    [Fact]
    public void An_enemy_whose_death_is_on_its_way_stands_still_and_dies_and_pays_once_on_both_clients()
    {
        var sp = original.SP;
        var enemy = Spawn(EnemyType.Regular);
        enemy.hittedByEffect(400, GameText.Type.Normal);
        // Running the master moves the guest along too, which is why its copy can be checked
        // without running it.
        master.RunFor(3);
        var copy = Assert.Single(mirror.spawnManager.enemyList);
        Assert.Equal(600, copy.remainHP);
        Assert.Equal(enemy.movedPercent, copy.movedPercent, 0.03f);

        enemy.instantKill();
        var stoodAt = enemy.Position;
        // With a delay of 0.2 seconds, 0.1 falls while the death is still under way: the enemy is
        // not dead yet, but must neither walk on nor be killed by another hit.
        master.RunFor(0.1f);
        Assert.Equal((false, stoodAt), (enemy.isDead, enemy.Position));
        enemy.hittedByEffect(9999, GameText.Type.Normal);
        Assert.False(enemy.isDead);

        master.RunFor(2);
        Assert.Equal((sp + 7, sp + 7), (original.SP, mirror.SP));
        Assert.True(copy is { isDead: true, Active: false });
        Assert.Same(enemy, Spawn(EnemyType.Regular));
    }

    [Fact]
    public void A_boss_makes_every_attack_on_both_clients_and_costs_its_lives_once()
    {
        original.spawnManager.bossTag = 1;
        var boss = Spawn(EnemyType.Boss);
        master.WaitUntil(() => mirror.spawnManager.GetBoss() is not null);
        var copy = Assert.IsType<BossEnemy>(Assert.Single(mirror.spawnManager.enemyList));
        for (var attack = 0; attack < 2; attack++)
        {
            master.WaitUntil(() => boss.isAttacking);
            master.WaitUntil(() => copy.isAttacking, seconds: 0.6f);
            // Both must have finished, or the next round would count the same attack twice.
            master.WaitUntil(() => !boss.isAttacking && !copy.isAttacking);
        }

        master.WaitUntil(() => boss.IsDestroyed && copy.IsDestroyed);
        Assert.Equal((1, 1), (original.HP, mirror.HP));
    }

    private Enemy Spawn(EnemyType type) =>
        original.spawnManager.spawnEnemy(type, 1000, 7) ?? throw new InvalidOperationException("This is not the master.");
}
