/*
 * Checks the moons that circle an orbital dice: their number, spacing and damage, and that they
 * stop when the dice is locked or destroyed.
 */
namespace Quillbrook.Tests.Game.Skills;

public sealed class OrbitalTests : SkillTest
{
    [Fact]
    public void Each_moon_takes_its_share_as_it_passes_unless_the_dice_is_locked()
    {
        Begin("orbital");
        var (dice, enemy) = (Range.Put("orbital", cell: 2, pips: 2), Range.AddEnemy(x: 400));
        // A moon level with the dice is a known starting point, so that each of the two moons then
        // passes the enemy once: 1000 * 0.94 * 0.94 = 883.6.
        Client.WaitUntil(() => Math.Abs(Shown("orbital_buff")[0].WorldPosition.Y - dice.WorldPosition.Y) < 20);
        enemy.Teleport(enemy.WorldPosition with { X = 0 });

        Client.RunFor(Value(dice, 1));
        Assert.Equal(1000 * 0.94f * 0.94f, enemy.remainHP, Tolerance);

        dice.locked = true;
        Client.RunFor(Value(dice, 1));
        Assert.Equal(1000 * 0.94f * 0.94f, enemy.remainHP, Tolerance);
    }

    [Fact]
    public void The_moons_follow_the_pips_evenly_spaced_and_leave_with_the_dice()
    {
        var dice = BeginWith("orbital", pips: 3);
        // The changes build on each other, from three pips to four and back to three. Evenly
        // spaced spokes of equal length add up to zero, which is what the sum checks.
        foreach (var (change, count) in new (Action, int)[] { (dice.UpgradeTower, 4), (dice.DowngradeTower, 3) })
        {
            change();
            Client.RunFor(0.1f);

            var spokes = Shown("orbital_buff").ConvertAll(moon => moon.WorldPosition - dice.WorldPosition);
            Assert.Equal(count, spokes.Count);
            Assert.All(spokes, spoke => Assert.Equal(dice.Data.skill.SpecialValue("RD"), spoke.Length(), Tolerance));
            Assert.Equal(0, spokes.Aggregate(Vector2.Add).Length(), Tolerance);
        }

        dice.DestroyDice();
        Assert.Empty(Shown("orbital_buff"));
    }
}
