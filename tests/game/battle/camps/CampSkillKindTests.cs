/*
 * Fires camp skills directly, without the bar, and checks their effect on dice, enemies, SP and
 * lives. Fire builds a skill from its definition, binds it to the controller and runs it for the
 * player's own side; when the skill reports its end, the shared counter ends goes up. Timed skills
 * are measured before, during and after their run, while the others are judged by what they leave
 * on the boards.
 */
using Quillbrook.Game.Battle.Boards;
using Quillbrook.Game.Battle.Camps;
using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Enemies;
using Quillbrook.Rules;
using static Quillbrook.Game.Battle.Camps.CampSkillKind;

namespace Quillbrook.Tests.Game.Battle.Camps;

public sealed class CampSkillKindTests : CampTest
{
    /// <summary>
    /// Raised by the callback that Fire hands to a skill, so it shows both that a skill ended and
    /// that it did not report twice.
    /// </summary>
    private int ends;

    /// <summary>At level 3: the running time, and the figure that the skill changes meanwhile.</summary>
    [Theory]
    [InlineData(Armorless, 12, 0)]
    [InlineData(Combat, 8, 0.4f)]
    [InlineData(Brutal, 8, 150)]
    [InlineData(Glorious, 10, 250)]
    [InlineData(Punishment, 12, 50)]
    [InlineData(Confused, 8, (int)Target.Random)]
    [InlineData(Focus, 8, (int)Target.Front)]
    [InlineData(Blind, 12, 1)]
    [InlineData(ColorLess, 14, 1)]
    [InlineData(ForcedBrake, 8, 0.6f)]
    [InlineData(Freezer, 3, 0)]
    [InlineData(RoadBlock, 6, 0)]
    public void A_timed_skill_holds_for_its_time_then_undoes_itself_and_reports(CampSkillKind kind, float seconds, float expected)
    {
        var (own, rival, enemy) = (Range.Put(Magic), PutRival(slot: 0, 1)[0], Range.AddEnemy(x: -200));
        // The rival dice starts out seeking the strongest enemy, because both Random and Front
        // must differ from its usual target for Confused and Focus to show.
        var seeksStrongest = DiceManager.Instance.AllDice.First(dice => dice.target == Target.Strongest);
        rival.SwapToTargetCell(new BattleDiceData(seeksStrongest, DiceTeamPosition.Leader, positionTag: 0));
        var (face, criticalDamage) = (rival.skin.Sprite, Own.criticalDamage);
        var usual = Figure();

        Fire(kind, level: 3);
        // Looks a tenth of a second before the end and then a tenth after it: for Armorless at
        // 11.9 and 12.1 seconds.
        Client.RunFor(seconds - 0.1f);
        Assert.Equal(expected, Figure(), 0.001f);
        Assert.Equal(0, ends);

        Client.RunFor(0.2f);
        Assert.Equal((usual, 1), (Figure(), ends));
        // Without this, a skill that changes nothing would pass whenever the expected figure
        // happened to be the usual one.
        Assert.NotEqual(usual, expected);

        // Picks the one figure that the skill under test touches. The kinds not named,
        // ForcedBrake, Freezer and RoadBlock, are read as the pace factor on the enemy, where 0 is
        // a standstill. For Glorious and Punishment the reading itself overwrites that side's SP.
        float Figure() => kind switch
        {
            Armorless => rival.criticalRate,
            Combat => own.criticalRate,
            Brutal => Own.criticalDamage - criticalDamage,
            Glorious => GainOf100(Own),
            Punishment => GainOf100(Rival),
            Confused or Focus => (int)rival.attackTarget,
            Blind => rival.Children.Count(child => child.Name == "Blind"),
            ColorLess => rival.skin.Sprite == face ? 0 : 1,
            _ => EnemyPace.FactorUnder(enemy.skillEfects),
        };
    }

    [Fact]
    public void A_skill_that_is_fired_again_while_it_runs_leaves_nothing_behind()
    {
        var usual = Own.criticalDamage;

        // Runs the same skill object a second time while the first run is still going. If the
        // second run took the raised critical damage for the usual one, undoing it would leave the
        // raise in place.
        Fire(Brutal, level: 1).skillAction(Own, []);
        Client.WaitUntil(() => ends == 2);

        Assert.Equal(usual, Own.criticalDamage);
    }

    [Theory]
    [InlineData(Mercy, new[] { 2, 2, 2, 2 }, new[] { 2, 3, 3, 3 })]
    [InlineData(Sacrifice, new[] { 4, 2, 4 }, new[] { 1, 3, 5 })]
    [InlineData(Sacrifice, new[] { 2, 1, 1 }, new[] { 1, 1, 2 })]
    public void Dice_that_gain_or_give_pips_go_on_attacking(CampSkillKind kind, int[] before, int[] after)
    {
        var dice = before.Select((pips, cell) => Range.Put(Magic, cell, pips)).ToList();
        // The attack is under way before the pips change, so the test catches a change that stops
        // it.
        dice.ForEach(each => each.StartAttack());

        Fire(kind, level: 3, dice);
        Client.RunFor(1);

        // The counts are sorted, so the expected values say how many pips the dice end with, not
        // which dice holds them.
        Assert.Equal(after, dice.Select(each => each.TowerNum).Order());
        Assert.All(dice, each => Assert.True(each.towerSet.attacking));
        Assert.Equal(1, ends);
    }

    [Theory]
    [InlineData(2, 4, 3)]
    [InlineData(1, 1, 1)]
    public void Ruthless_lowers_two_dice_at_level_three(int pips, int pipsLeft, int diceLeft)
    {
        // Two of the three dice lose a pip: 2 + 2 + 2 becomes 4 with all three standing, while two
        // dice of one pip vanish and leave one.
        PutRival(slot: 0, pips, pips, pips);

        Fire(Ruthless, level: 3);

        Assert.Equal(pipsLeft, Rival.diceBoard.GetDiceList().Sum(dice => dice.TowerNum));
        Assert.Equal(diceLeft, Rival.diceBoard.GetDiceList().Count);
    }

    [Theory]
    [InlineData(Converter, 1, 0)]
    [InlineData(Converter, 5, 2)]
    [InlineData(Converter, 9, 3)]
    [InlineData(Reborn, 1, 2)]
    public void Converter_rolls_the_rivals_largest_dice_and_reborn_its_own_chain(CampSkillKind kind, int level, int rolled)
    {
        // The player's own dice come first in the list, so dice[..2] below is a chain of two of
        // them, and the rival's 3, 3, 3 and 2 follow.
        List<Dice> dice = [.. Put(Magic, 0, 1, 2), .. PutRival(slot: 0, 3, 3, 3, 2)];
        var skills = dice.ConvertAll(each => each.diceSkill);

        Fire(kind, level, dice[..2]);

        // A rolled dice is known by its new skill object, since a roll may land on the same kind
        // again.
        var changed = dice.Where((each, i) => each.diceSkill != skills[i]).ToList();
        Assert.Equal(rolled, changed.Count);
        // Converter must have picked from the threes and passed over the two; Reborn's dice have
        // one pip.
        Assert.All(changed, each => Assert.Equal(kind == Reborn ? 1 : 3, each.TowerNum));
    }

    [Fact]
    public void Snap_rounds_half_an_enemy_to_even_and_spares_bosses()
    {
        var boss = Range.AddEnemy(type: EnemyType.Boss);
        // Half of five is 2.5, which rounds to the even 2; rounding up would kill three.
        var enemies = Enumerable.Range(0, 5).Select(_ => Range.AddEnemy()).ToList();

        Fire(Snap, level: 5);

        Assert.Equal((2, false), (enemies.Count(enemy => enemy.isDead), boss.isDead));
    }

    [Fact]
    public void Sonic_and_colorless_cost_a_life_each_and_sonic_sends_a_sprinter()
    {
        var lives = Own.HP;

        Fire(ColorLess, level: 1);
        Fire(Sonic, level: 1);

        var sprinter = Assert.Single(Rival.spawnManager.enemyList, enemy => enemy.type == EnemyType.Speedy);
        // Distance over speed is the sprinter's time for the whole road in seconds, which must
        // match the definition's basicValue.
        Assert.Equal(Definition(Sonic).basicValue, sprinter.totalDistance / sprinter.speed, 0.01f);
        Assert.Equal(lives - 2, Own.HP);
    }

    /// <summary>
    /// Adds 100 through the SP property and returns what arrived, which is 250 under Glorious and
    /// 50 under Punishment. The SP is set to 0 first so that the reading is the gain alone, and the
    /// side keeps the new amount afterwards.
    /// </summary>
    private static int GainOf100(GameBoardManager side)
    {
        side.SP = 0;
        side.SP += 100;
        return side.SP;
    }

    /// <summary>
    /// The place of each number in pips is its cell. It waits for the board to settle before
    /// handing the dice back.
    /// </summary>
    private Dice[] PutRival(int slot, params int[] pips)
    {
        Dice[] dice = [.. pips.Select((each, cell) => Client.RivalBoard.Put(cell, slot, each).Dice)];
        Client.WaitUntil(() => Client.RivalBoard.IsSettled);
        return dice;
    }

    /// <summary>
    /// The level is set before skillAction, which runs the skill at once. The chain is passed as
    /// board cells, not as dice, and leaving it out gives an empty chain. The skill is returned so
    /// that a test can run it again.
    /// </summary>
    private PlayerSkills Fire(CampSkillKind kind, int level, IEnumerable<Dice>? chain = null)
    {
        var skill = PlayerSkills.For(Definition(kind));
        skill.init(Controller, () => ends++);
        skill.skillLevel = level;
        skill.skillAction(Own, [.. (chain ?? []).Select(dice => dice.diceBoardCell)]);
        return skill;
    }
}
