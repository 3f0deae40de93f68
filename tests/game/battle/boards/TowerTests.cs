/*
 * Lets a real dice shoot at an enemy placed by hand and reads the result from its skin and from
 * the tracer it leaves. Positions are set relative to the dice, and the enemy has a million hit
 * points so that it outlives the shots.
 */
using Quillbrook.Game.Skills.Attacks;
using Quillbrook.Tests.Game.Skills;

namespace Quillbrook.Tests.Game.Battle.Boards;

public sealed class TowerTests : SkillTest
{
    [Fact]
    public void A_dice_turns_to_each_target_and_hops_as_it_shoots()
    {
        var dice = BeginWith("fire");
        var enemy = Range.AddEnemy(hp: 1_000_000);

        // An enemy on the left gives a facing of 1 and one on the right gives -1. The third entry
        // returns to the left, so a dice that turns only once fails.
        foreach (var (side, facing) in new[] { (-400f, 1f), (400f, -1f), (-400f, 1f) })
        {
            enemy.Teleport(dice.WorldPosition + new Vector2(side, 300));
            dice.StartAttack();
            Client.WaitUntil(() => dice.skin.Clips.IsPlaying);
            dice.StopAttack();

            Assert.Equal(facing, dice.skin.Facing);
            // The clip must end first, or the next round's wait would be met by this hop.
            Client.WaitUntil(() => !dice.skin.Clips.IsPlaying);
        }
    }

    [Theory]
    [InlineData(120, true)]
    [InlineData(260, true)]
    [InlineData(700, false)]
    public void The_snipers_flash_stands_300_out_or_on_a_nearer_enemy(float away, bool isOnEnemy)
    {
        var dice = BeginWith("weapon", pips: 7);
        var enemy = Range.AddEnemy(hp: 1_000_000);
        enemy.Teleport(dice.WorldPosition + new Vector2(0, away));

        dice.StartAttack();
        Client.WaitUntil(() => Shown("weapon_bullet").Count > 0);
        var flash = Assert.IsType<TracerObject>(Shown("weapon_bullet")[0]);
        // Steps 300 back along the flash's own direction. With the enemy 700 away the flash stops
        // short of it, and this point must land within 64 of the dice.
        var muzzle = flash.WorldPosition - Maths.Direction(flash.Rotation) * 300;

        Assert.Equal(isOnEnemy, Vector2.Distance(flash.WorldPosition, enemy.WorldPosition) < 1);
        if (!isOnEnemy)
            Assert.InRange(Vector2.Distance(muzzle, dice.WorldPosition), 0, 64);
    }
}
