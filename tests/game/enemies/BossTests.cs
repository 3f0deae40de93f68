/*
 * Plays single boss attacks on a road and checks what each does to the dice, to the boss and to
 * other enemies. Enter picks the boss by its configuration type and spawns it, Fill lays out known
 * dice, and NextAttack runs the game until the next attack begins. The bosses change what they do
 * from one attack to the next, so the number of NextAttack calls decides which attack is being
 * checked.
 */
using Quillbrook.Game.Enemies.Bosses;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Enemies;

public sealed class BossTests : RoadTest
{
    [Fact]
    public void The_snake_calls_a_regular_and_then_a_speedy_by_its_own_health()
    {
        var snake = Enter<SnakeConfiguration>(hp: 10000);
        NextAttack(snake);
        var stoodAt = snake.Position;
        // The snake must stand still while it attacks.
        Client.RunFor(0.9f);
        Assert.Equal(stoodAt, snake.Position);
        NextAttack(snake);

        // From 10000 hit points, a quarter gives the regular 2500, and 13 hundredths give the
        // speedy 1300.
        Assert.Equal(
            [(EnemyType.Regular, 2500f), (EnemyType.Speedy, 1300f)],
            Road.enemyList.Where(enemy => enemy != snake).Select(enemy => (enemy.type, enemy.remainHP)));
    }

    [Fact]
    public void The_knight_rolls_the_dice_anew_and_leaves_their_pips()
    {
        Fill(10, pips: 3);
        NextAttack(Enter<KnightConfiguration>());
        Settle();
        Assert.Equal(Enumerable.Repeat(3, 10), Board.Dice.Select(dice => dice.Pips));
        Assert.Contains(Board.Dice, dice => dice.Slot != 0);
    }

    [Fact]
    public void Silence_chains_dice_until_it_dies()
    {
        var silence = Enter<SilenceConfiguration>();
        // The first attack meets an empty board; the dice are laid only afterwards, so the chains
        // counted come from the second.
        NextAttack(silence);
        Fill(10);
        NextAttack(silence);
        Assert.InRange(Chains(), 1, 3);

        silence.instantKill();
        Client.RunFor(0.1f);
        Assert.Equal(0, Chains());

        int Chains() => Side.Descendants<LionLockChain>().Count(chain => chain.IsShown);
    }

    [Fact]
    public void Leon_dashes_through_slows_takes_a_pip_off_most_dice_once_and_stops_at_a_wall()
    {
        Fill(10, pips: 2);
        var leon = Enter<LeonConfiguration>();
        Afflict(leon, "ice", 0.8f);
        // Twice its own speed, in spite of the ice.
        Assert.Equal(2, PaceInNextAttack(), 0.1f);

        Assert.Equal(0, PaceInNextAttack());
        Assert.Equal(7, Board.Dice.Count(dice => dice.Pips == 1));

        Afflict(leon, "guardian");
        Assert.Equal(0, PaceInNextAttack());
        NextAttack(leon);
        Assert.True(leon.IsDashing);
        // Seven dice with one pip and three with two make 13, so the later attacks took nothing
        // more.
        Assert.Equal(13, Board.Dice.Sum(dice => dice.Pips));

        float PaceInNextAttack()
        {
            NextAttack(leon);
            var from = leon.totalMoveDistance;
            Client.RunFor(0.8f);
            return (leon.totalMoveDistance - from) / 0.8f / leon.speed;
        }
    }

    [Fact]
    public void The_magician_burns_a_dice_sheds_its_effects_and_feeds_on_the_other_boss()
    {
        Fill(3);
        RivalRoad.spawnEnemy(EnemyType.Boss, 1000, 0);
        var magician = Enter<MagicianConfiguration>(hp: 3000);
        // Two effects, to see that it sheds both and not just one.
        var effects = new[] { Afflict(magician, "ice", 0.1f), Afflict(magician, "ice", 0.1f) };

        NextAttack(magician);
        NextAttack(magician);
        Assert.Equal(2, Board.Dice.Count());
        Assert.All(effects, effect => Assert.True(effect.IsIdle));
        NextAttack(magician);
        // 750 more than the 3000 it came with.
        Assert.Equal(3750, magician.remainHP);
    }

    private BossEnemy Enter<TKind>(float hp = 5000)
    {
        // The tag must be set before the spawn, which is given only the type Boss.
        Road.bossTag = BossRoster.All.Index().First(boss => boss.Item.Config is TKind).Index;
        return (BossEnemy)Spawn(hp, EnemyType.Boss);
    }

    private void NextAttack(BossEnemy boss)
    {
        // Without this wait, a call made during an attack would return at once with that same
        // attack.
        Client.WaitUntil(() => !boss.isAttacking);
        Client.WaitUntil(() => boss.isAttacking);
    }

    private void Fill(int count, int pips = 1)
    {
        for (var cell = 0; cell < count; cell++)
            Board.Put(cell, slot: 0, pips);
        Settle();
        Side.diceBoard.StopGame();
    }
}
