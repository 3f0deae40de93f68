/*
 * Checks the bookkeeping behind skill displays: objects are borrowed from a manager and must come
 * back exactly once, even if they are returned twice. Further tests cover callbacks that are added
 * or removed while the manager is running them, and a shake that is started again before it ends.
 */
using Quillbrook.Game.Skills;
using Quillbrook.Game.Skills.Displays;

namespace Quillbrook.Tests.Game.Skills;

public sealed class EffectPoolTests : SkillTest
{
    [Fact]
    public void What_is_returned_twice_still_serves_one_user()
    {
        var dice = BeginWith("virus");
        var enemy = Range.AddEnemy();
        dice.hitTarget(enemy);
        var (effect, spores) = (Assert.Single(enemy.skillEfects), Assert.Single(Shown("virus")));
        spores.RemoveEffectObject();
        spores.RemoveEffectObject();

        var manager = Range.Side.diceEffectManager;
        // Had the double return stored the object twice, two of these five requests would receive
        // it. The predicate must match exactly once.
        Assert.Single(Enumerable.Range(0, 5), _ => manager.GetEffect(dice.KindId, "virus") == spores);

        effect.removeEffect();
        effect.removeEffect();
        Client.RunFor(2);
        // By now the spores belong to a new user, so ending the old effect twice must not take
        // them back.
        Assert.Equal((1, 0, true), (DiceEffectPool.Instance.IdleCount("virus"), Lost(enemy), spores.IsInUse));
    }

    [Theory]
    [InlineData("fire", "electric", "virus", "ice", "lock")]
    [InlineData("death", "destroyer", "kingThor", "weapon", "breakthrough")]
    [InlineData("athena", "torando", "blizzard", "rain", "critical")]
    public void Every_display_object_comes_back_once_the_dice_and_enemies_are_gone(params string[] deck)
    {
        Begin(deck);
        // Ten dice use each of the five kinds twice, at seven pips because the weapon snipes only
        // then.
        var dice = Enumerable.Range(0, 10).Select(cell => Range.Put(deck[cell % 5], cell, pips: 7)).ToList();
        dice.ForEach(each => each.StartAttack());
        for (var i = 0; i < 30; i++)
            Range.AddEnemy(hp: 3000, x: i % 8 * 100 - 350);
        // Without a display in use at this point, the count at the end would prove nothing.
        Assert.Contains(Client.App.Root.Descendants<SkillEffectObject>(), display => display.IsInUse);

        dice.ForEach(each => each.DestroyDice());
        Range.Side.spawnManager.resetAllEnemyList();
        Client.RunFor(2);
        var kept = Range.Side.diceEffectManager.Descendants<SkillEffectObject>().Count(display => !display.IsInUse);
        // An object lost, destroyed or still in use would make the idle count smaller than the
        // number made.
        Assert.Equal(Range.Side.diceEffectManager.ObjectsMade, kept);
    }

    [Fact]
    public void Updates_may_come_and_go_during_the_walk_and_wait_in_a_pause()
    {
        var (manager, effect, log) = (Client.Show(new DiceEffectManager()), new SkillEffect(), "");
        manager.AddEffectUpdate(effect, Victim);
        manager.AddEffectUpdate(effect, Once);
        manager.AddEffectUpdate(effect, Once);
        manager.Pause();
        Client.RunFor(0.1f);
        Assert.Empty(log);

        manager.Resume();
        Client.WaitUntil(() => log.Length >= 3);
        // Once was added twice but runs once. Victim, though added earlier, is removed before its
        // turn, so the walk goes from the newest entry to the oldest. Late supplies the remaining
        // letters.
        Assert.Equal("oll", log);

        void Victim(float time) => log += "v";
        void Late(float time) => log += "l";

        void Once(float time)
        {
            log += "o";
            manager.RemoveEffectUpdate(effect, Once);
            manager.RemoveEffectUpdate(effect, Victim);
            manager.AddEffectUpdate(effect, Late);
        }
    }

    [Fact]
    public void A_shake_that_is_restarted_still_ends_where_the_first_began()
    {
        var board = Client.Show(new Node().At(10, 20));
        var shake = new ObjectShake(board);
        shake.StartShake(0.5f, 5);
        Client.RunFor(0.2f);
        Assert.NotEqual(new Vector2(10, 20), board.Position);

        // The board is off its place here; taking this position as the new origin would leave it
        // displaced for good.
        shake.StartShake(0.5f, 5);
        Client.RunFor(0.6f);
        Assert.Equal(new Vector2(10, 20), board.Position);
    }
}
