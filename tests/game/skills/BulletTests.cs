/*
 * Checks how shots fly, hit, pause and disappear, and how their rolls are written as JSON.
 * Range.Shoot is used where the hit itself matters, while CreateBullet leaves the shot in the air
 * so that the test can change the scene before it lands.
 */
using Quillbrook.Game.Skills.Bullets;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Tests.Game.Skills;

public sealed class BulletTests : SkillTest
{
    private BulletSystem Bullets => Client.WaitFor<BulletSystem>();

    [Fact]
    public void A_shot_flies_a_thousand_units_a_second_and_a_critical_adds_the_boards_bonus()
    {
        var dice = BeginWith("soul");
        var enemy = Range.AddEnemy(hp: 10_000);
        var start = Client.App.Clock.Time;
        Range.Shoot(dice, enemy, new BulletData { isCrit = true });

        // At 1000 units a second, 300 units take 0.3 seconds; the tolerance of 0.04 leaves room
        // for whole frames.
        Assert.Equal(Vector2.Distance(dice.WorldPosition, enemy.WorldPosition) / 1000, Client.App.Clock.Time - start, 0.04);
        // The board's criticalDamage is a percentage, so 100 would double the attack.
        Assert.Equal(dice.attack * (1 + Range.Side.criticalDamage / 100f), Lost(enemy), Tolerance);
    }

    [Fact]
    public void A_shot_of_a_dice_that_has_gone_still_hits_but_uses_no_skill()
    {
        var dice = BeginWith("ice");
        var enemy = Range.AddEnemy();
        Bullets.CreateBullet(dice.WorldPosition, dice, enemy, default);
        dice.DestroyDice();
        Client.RunFor(1);

        Assert.Equal((dice.Data.attack, 1), (Lost(enemy), Pace(enemy)));
    }

    [Fact]
    public void Bullets_stand_still_in_a_pause_and_vanish_with_their_target()
    {
        var dice = BeginWith("soul");
        var enemy = Range.AddEnemy();
        Bullets.CreateBullet(dice.WorldPosition, dice, enemy, default);
        Bullets.gameStart = false;
        Bullets.CreateBullet(dice.WorldPosition, dice, enemy, default);
        Client.RunFor(1);
        // The second bullet was asked for during the pause and is not created, while the first
        // does not move.
        Assert.Equal(1, Bullets.BulletsInFlight);

        // Killed before the pause ends, so the first bullet cannot land beforehand.
        enemy.instantKill();
        Bullets.gameStart = true;
        Client.Step(2);
        Assert.Equal((0, 0), (Bullets.BulletsInFlight, Lost(enemy)));
    }

    [Fact]
    public void A_shots_rolls_travel_under_their_own_names()
    {
        var shot = new BulletData { isLock = true, isCutHalfBossHP = true };

        // Compares the beginning of the text, so the order of the fields counts as well as their
        // names.
        Assert.StartsWith("""{"isCrit":false,"isInstKill":false,"isLock":true,""", shot.ToJson());
        Assert.Equal(shot, BulletData.FromJson(shot.ToJson()));
        Assert.Throws<RoomFormatException>(() => BulletData.FromJson("""{"isCrit":7}"""));
    }
}
