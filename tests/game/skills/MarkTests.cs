/*
 * Checks the skills that leave a mark on an enemy: toxic, thief and teleport. The tests call
 * hitTarget directly, which applies a dice's hit without a shot in flight, and then let the clock
 * run. Marks are judged by what happens later, such as damage to neighbours, SP paid out or a
 * change of place, and by whether they end with the enemy.
 */
using Quillbrook.Game.Skills.Bullets;

namespace Quillbrook.Tests.Game.Skills;

public sealed class MarkTests : SkillTest
{
    /// <summary>
    /// Stands for a shot whose teleport roll succeeded, so that no test depends on chance.
    /// </summary>
    private static readonly BulletData Warping = new() { isTeleport = true };

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 0)]
    public void A_tainted_enemy_leaves_one_cloud_of_the_strongest_dose_if_its_dice_remains(bool diceRemains, int ticks)
    {
        var dice = BeginWith("toxic");
        var (tainted, near, far) = (Range.AddEnemy(), Range.AddEnemy(x: 50), Range.AddEnemy(x: 300));
        dice.hitTarget(tainted);
        // The upgrade between the hits makes the second dose stronger. Value is read after it, so
        // four ticks of the upgraded dose are expected, not a sum of both doses.
        dice.Data.upgradeDice();
        dice.hitTarget(tainted);
        if (!diceRemains)
            dice.DestroyDice();
        Client.RunFor(0.5f);

        tainted.instantKill();
        Client.RunFor(Value(dice, 1) + 1);

        Assert.Equal((ticks * Value(dice), 0), (Lost(near), Lost(far)));
        Assert.Empty(Shown("toxic").Concat(Shown("toxic_badge")));
    }

    [Fact]
    public void A_robbed_enemy_pays_once_a_period_at_the_latest_rate_until_it_dies()
    {
        var dice = BeginWith("thief");
        var (enemy, before) = (Range.AddEnemy(), Range.Side.SP);
        dice.hitTarget(enemy);
        dice.Data.upgradeDice();
        dice.hitTarget(enemy);

        Client.RunFor(2 * Value(dice, 1) + 0.2f);
        Assert.Contains(Range.Side.textManager.textList, text => text.Text == $"SP+{Value(dice)}");
        enemy.instantKill();
        Client.RunFor(0.5f);
        // A fresh enemy may take over the dead one's object, so it must not go on paying: the
        // total stays at two payments.
        Range.AddEnemy();
        Client.RunFor(2 * Value(dice, 1));

        Assert.Equal(before + 2 * (int)Value(dice), Range.Side.SP);
    }

    [Fact]
    public void A_teleport_needs_its_roll_and_takes_an_enemy_back_once()
    {
        var dice = BeginWith("teleport");
        var enemy = Range.AddEnemy();
        dice.hitTarget(enemy);
        Assert.Equal(1, Pace(enemy));

        dice.hitTarget(enemy, Warping);
        Client.RunFor(0.2f);
        Assert.Equal((0, false), (Pace(enemy), enemy.IsTargetable));
        Client.WaitUntil(() => enemy.IsTargetable, seconds: 1);
        Assert.Equal((enemy.movingTarget[0].Position, 1), (enemy.Position, enemy.Zoom));

        dice.hitTarget(enemy, Warping);
        Assert.Equal((1, true), (Pace(enemy), enemy.IsTargetable));
    }

    [Fact]
    public void An_enemy_that_dies_or_breaks_free_while_it_shrinks_is_not_moved()
    {
        var dice = BeginWith("teleport");
        var (dying, freed) = (Range.AddEnemy(x: 100), Range.AddEnemy(x: -100));
        dice.hitTarget(dying, Warping);
        dice.hitTarget(freed, Warping);
        // After 0.2 seconds both enemies are still shrinking, so death and shedding each interrupt
        // the move before it takes place.
        Client.RunFor(0.2f);

        dying.instantKill();
        freed.ShedEffects();
        Assert.Empty(Shown("teleport"));
        Client.RunFor(1);

        Assert.Equal((100, -100), (dying.WorldPosition.X, freed.WorldPosition.X));
        Assert.Equal((true, 1), (freed.IsTargetable, freed.Zoom));
    }
}
