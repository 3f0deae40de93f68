/*
 * Checks how an enemy is slowed, hurt, killed, paid for and reused, and which enemies dice may aim
 * at. Each test starts from the battle RoadTest prepares, where enemies walk but only come when
 * Spawn is called. Spawn and Afflict set the scene, RunFor or WaitUntil lets time pass, and the
 * assertions then read the road and the player's side.
 */
using Quillbrook.Game.Battle.Hud;
using Quillbrook.Game.Enemies;
using Quillbrook.Game.Enemies.Looks;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Enemies;

public sealed class EnemyTests : RoadTest
{
    /// <summary>
    /// The combined slow has a floor of 0.15. Blizzard 0.3 and spider 0.5 give 0.7 * 0.5 = 0.35,
    /// while two ice slows of 0.5 sum to 1 and would stop the enemy but for the floor. A value of 0
    /// from guardian, lock or teleport gets below it, and virus slows nothing.
    /// </summary>
    [Fact]
    public void Slows_of_a_kind_add_up_kinds_multiply_and_only_a_hold_stops_it()
    {
        (float Factor, (string Id, float Value)[] Effects)[] cases =
        [
            (0.15f, [("ice", 0.5f), ("ice_playerSkill", 0.5f)]),
            (0.35f, [("blizzard", 0.3f), ("spider", 0.5f)]),
            (0.15f, [("blizzard", 2), ("ice", 2)]),
            (0, [("ice", 0.1f), ("guardian", 0)]),
            (0, [("lock", 0)]),
            (0, [("teleport", 0)]),
            (1, [("virus", 0.5f)]),
        ];
        foreach (var (factor, effects) in cases)
        {
            var enemy = Spawn();
            Array.ForEach(effects, effect => Afflict(enemy, effect.Id, effect.Value));
            Client.RunFor(0.5f);
            Assert.Equal(factor, enemy.totalMoveDistance / (enemy.speed * 0.5f), 0.05f);
        }
    }

    [Fact]
    public void A_kill_pays_once_ends_its_effects_and_leaves_a_clean_enemy_for_reuse()
    {
        var (enemy, sp, deaths) = (Spawn(hp: 30), Side.SP, 0);
        var effects = new[] { Afflict(enemy, "breakthrough", 0.5f), Afflict(enemy, "breakthrough", 0.5f) };
        enemy.addCallbackOnDead(_ => deaths++);

        // Each breakthrough adds half of the damage again, so a hit of 10 takes 10 * (1 + 0.5 +
        // 0.5) = 20 and leaves 10 of 30.
        enemy.hittedByEffect(10, GameText.Type.Normal);
        Assert.Equal(10, enemy.remainHP);
        enemy.hittedByEffect(10, GameText.Type.Normal);
        // The second hit has already killed it, so neither of these calls may pay or report the
        // death again.
        enemy.instantKill();
        enemy.dead(true);
        Assert.Equal((sp + 7, 1), (Side.SP, deaths));
        Assert.All(effects, effect => Assert.True(effect.IsIdle));
        Assert.Empty(Road.enemyList);

        Client.RunFor(1);
        Road.sendBackToEnemyPool(enemy);
        // A regular body is kept from a Speedy request but serves an Opponent. Once taken, it must
        // not be handed out a second time.
        Assert.NotSame(enemy, Spawn(type: EnemyType.Speedy));
        Assert.Same(enemy, Spawn(hp: 50, EnemyType.Opponent));
        Assert.NotSame(enemy, Spawn());
        Assert.True(enemy is { isDead: false, remainHP: 50, IsShown: true, skin.Melted: 0, totalMoveDistance: 0 });
    }

    [Fact]
    public void An_enemy_at_the_candle_costs_one_life_and_pays_but_a_boss_costs_two()
    {
        var (speedy, sp) = (Spawn(type: EnemyType.Speedy), Side.SP);
        Client.WaitUntil(() => speedy.isDead, seconds: speedy.config.timeOnBoard);
        Assert.Equal((2, sp + 7), (Side.HP, Side.SP));
        Assert.InRange(speedy.movedPercent, 0.95f, 1);

        (Side.HP, Road.bossTag) = (3, 1);
        var boss = Spawn(type: EnemyType.Boss);
        Client.WaitUntil(() => boss.isDead, seconds: 60);
        Assert.Equal(1, Side.HP);
        Client.WaitUntil(() => boss.IsDestroyed);
    }

    [Fact]
    public void A_rival_s_wizard_pays_nothing()
    {
        var sp = Side.SP;
        Spawn(type: EnemyType.Wizard).instantKill();
        Assert.Equal(sp, Side.SP);
    }

    [Fact]
    public void Dice_aim_by_the_order_on_the_road_and_pass_over_what_is_growing_in()
    {
        Assert.Null(Road.TargetFor(Target.Front, ""));
        var (front, second, overtaker) = (Spawn(hp: 10), Spawn(hp: 20), Spawn(hp: 5, EnemyType.Speedy));
        Assert.Null(Road.TargetFor(Target.Front, ""));
        Client.RunFor(1);
        var growing = Spawn(hp: 99);
        Afflict(overtaker, "virus");

        Assert.Equal([overtaker, front, second, growing], Road.enemyList);
        Assert.Same(overtaker, Road.TargetFor(Target.Front, ""));
        Assert.Same(front, Road.TargetFor(Target.Sequence, "virus"));
        // Strongest accepts the newcomer with 99 hit points while it is still growing in; the
        // random pick and the chain below leave it out.
        Assert.Same(growing, Road.TargetFor(Target.Strongest, ""));
        Assert.Null(Road.searchForTheOrderOfEnemy(-1));
        Assert.Equal([overtaker, front, second], Road.getRandomListedEnemy(5).OrderBy(enemy => enemy.remainHP));

        front.instantKill();
        Assert.Equal([overtaker, second], Road.getChainedEnemy(overtaker, 3));
        Assert.Null(Road.getChainedEnemy(front, 3));
        Assert.Equal([overtaker, second, growing], Road.enemyList);
    }

    [Fact]
    public void Splashes_are_reused()
    {
        for (var round = 0; round < 3; round++)
        {
            Spawn().instantKill();
            Spawn(type: EnemyType.Speedy).instantKill();
            Client.RunFor(1);
        }
        // Six enemies die, but only two at a time, so two effects of each sort are enough.
        Assert.Equal(2, Client.App.Root.Descendants<EnemyDeadEffect>().Count());
        Assert.Equal(2, Client.App.Root.Descendants<EnemySpawnEffect>().Count());
    }
}
