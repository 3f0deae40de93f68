/*
 * Drives the dice skills that throw objects onto the road (landmine, trap, spider and guardian)
 * and checks what those objects do to enemies. Lay makes a dice throw one install and waits until
 * it is armed, then StepOn puts an enemy on it and runs the game clock, because an install acts as
 * time passes. Results are read from the side's install list, from what an enemy lost and from its
 * pace, where 1 is full speed and 0 a standstill. Enemies wait off the road through Aside, so that
 * none meets an install before its step.
 */
using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Game.Enemies;
using Quillbrook.Game.Skills.Installs;

namespace Quillbrook.Tests.Game.Skills;

public sealed class InstallTests : SkillTest
{
    /// <summary>
    /// The dice has five pips, so 5 means one install per pip and 1 means one per dice: the trap
    /// throws one, locked or not, while a locked guardian throws none.
    /// </summary>
    [Theory]
    [InlineData("trap", false, 1)]
    [InlineData("trap", true, 1)]
    [InlineData("spider", true, 5)]
    [InlineData("guardian", false, 5)]
    [InlineData("guardian", true, 0)]
    public void A_timer_installs_every_period(string skill, bool isLocked, int installs)
    {
        var dice = BeginWith(skill, pips: 5);
        dice.locked = isLocked;

        // The two runs add up to exactly one period, so the list must still be empty 0.6 seconds
        // before the end and filled at the end.
        Client.RunFor(Value(dice, 1) - 0.6f);
        Assert.Empty(Range.Side.installObjects);
        Client.RunFor(0.6f);

        Assert.Equal(installs, Range.Side.installObjects.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mine_hits_all_who_step_on_it_during_its_one_blast(bool isGreat)
    {
        var dice = BeginWith("landmine");
        // Enough power-ups either way make the roll certain.
        dice.diceSkill?.skillValues[0].powerUp(isGreat ? 1000 : -1000);
        var mine = Lay(dice);
        var (first, second, late) = (Aside(), Aside(), Aside());

        // The second enemy arrives 0.1 seconds after the first and is still caught by the same
        // blast, while the late one comes when the blast is over and must lose nothing.
        StepOn(mine, first, seconds: 0.1f);
        StepOn(mine, second, seconds: 0.1f);
        Assert.Single(Shown(isGreat ? "super_explore" : "normal_explore"));
        Client.RunFor(0.5f);
        late.Teleport(first.WorldPosition);
        Client.RunFor(0.1f);

        var damage = isGreat ? 1000 * Value(dice, 1) : dice.attack;
        Assert.Equal([damage, damage, 0], new[] { first, second, late }.Select(Lost), (a, b) => Math.Abs(a - b) < Tolerance);
        Assert.Empty(Range.Side.installObjects);
    }

    [Fact]
    public void A_landmine_dice_lays_a_mine_for_each_pip_with_no_enemy_in_sight()
    {
        var dice = BeginWith("landmine", pips: 3);

        dice.StartAttack();
        Client.RunFor(dice.attackSpeed + 0.5f);

        Assert.Equal(3, Range.Side.installObjects.Count);
    }

    [Fact]
    public void A_trap_bites_on_its_beat_until_its_life_is_over()
    {
        var dice = BeginWith("trap");
        var (caught, free, trap) = (Aside(), Aside(), Lay(dice));
        // Without its skill the dice throws no further trap. Its timer would otherwise lay a
        // second one during the wait, and the list would not be empty at the end.
        dice.diceSkill?.RemoveSkill();

        StepOn(trap, caught, seconds: Value(dice, 1) + 1);

        Assert.Equal((11 * Value(dice), 0), (Lost(caught), Lost(free)));
        Assert.Empty(Range.Side.installObjects);
    }

    [Fact]
    public void Webs_multiply_let_go_of_those_who_leave_and_outlive_those_who_die()
    {
        var dice = BeginWith("spider");
        var (walker, victim, web, other) = (Aside(), Aside(), Lay(dice), Lay(dice));
        var factor = 1 - dice.Data.skill.SpecialValue("ET");
        // Both webs now cover one spot, so their factors multiply: if ET were 0.2, the walker's
        // pace would be 0.8 * 0.8 = 0.64.
        other.Teleport(web.WorldPosition);

        StepOn(web, victim, seconds: 0.1f);
        StepOn(web, walker, seconds: 0.1f);
        victim.instantKill();
        Assert.Equal(factor * factor, Pace(walker), 0.001f);

        walker.Teleport(dice.WorldPosition);
        Client.RunFor(0.1f);
        Assert.Equal((1, 2), (Pace(walker), Range.Side.installObjects.Count));
    }

    [Fact]
    public void A_wall_holds_until_it_falls_and_the_next_starts_empty()
    {
        var dice = BeginWith("guardian");
        // Starting from an empty list makes the wall laid next the one that holds the enemy.
        Client.WaitUntil(() => Range.Side.installObjects is []);
        var (enemy, wall) = (Aside(), Lay(dice));

        StepOn(wall, enemy, seconds: Value(dice) - 0.1f);
        Assert.Equal(0, Pace(enemy));
        Client.RunFor(0.5f);
        Assert.Equal(1, Pace(enemy));

        // The same enemy has already used up one wall, so being held again shows that no spent
        // time carries over.
        StepOn(Lay(dice), enemy, seconds: 0.1f);
        Assert.Equal(0, Pace(enemy));
    }

    [Theory]
    [InlineData("landmine", false)]
    [InlineData("landmine", true)]
    [InlineData("trap", false)]
    [InlineData("spider", true)]
    [InlineData("guardian", true)]
    public void An_install_swept_away_in_flight_or_at_work_stops_and_spares_its_successor(string skill, bool isAtWork)
    {
        var dice = BeginWith(skill);
        var enemy = Aside();
        if (isAtWork)
            StepOn(Lay(dice), enemy, seconds: 0.05f);
        else
            dice.InstallRandomSKill();

        // Removal takes the install out of the list, so the loop walks a copy. The enemy must be
        // back at full pace at once, before the clock runs again.
        Range.Side.installObjects.ToList().ForEach(install => install.RemoveEffectObject());
        Assert.Equal(1, Pace(enemy));
        // The enemy moves away so that it cannot set off the successor, and the half second gives
        // any leftover timing of the removed install a chance to show.
        enemy.Teleport(dice.WorldPosition);
        var next = Lay(dice);
        Client.RunFor(0.5f);

        Assert.Same(next, Assert.Single(Range.Side.installObjects));
        Assert.Same(next, Assert.Single(Shown(skill)));
    }

    private ThrownObject Lay(Dice dice)
    {
        // The newest install is the last in the list. It is still in flight after the throw, so a
        // caller gets it back when it can act.
        dice.InstallRandomSKill();
        var thrown = Assert.IsType<ThrownObject>(Range.Side.installObjects[^1], exactMatch: false);
        Client.WaitUntil(() => thrown.IsArmed);
        return thrown;
    }

    /// <summary>An enemy that stands off the road, where nothing is thrown.</summary>
    private Enemy Aside()
    {
        var enemy = Range.AddEnemy();
        enemy.Teleport(Range.Side.WorldPosition);
        return enemy;
    }

    private void StepOn(ThrownObject install, Enemy enemy, float seconds)
    {
        enemy.Teleport(install.WorldPosition);
        Client.RunFor(seconds);
    }
}
