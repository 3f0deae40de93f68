/*
 * Checks how effects lying on a board cell change the dice there: its attack, critical rate,
 * interval, drops and shot flags. Each test begins a quiet bot battle through BoardTest, puts dice
 * down, then uses Lay to add Buff effects whose arithmetic it chooses, and reads the values back
 * from the dice. The effect's id, type and holder decide where its rule enters the calculation, so
 * those matter as much as the rule. The last test lays its effect on the player's side instead of
 * a cell.
 */
using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Game.Skills;
using Quillbrook.Game.Skills.Bullets;
using static Quillbrook.Game.Skills.DiceBuffEffectType;

namespace Quillbrook.Tests.Game.Battle.Boards;

public sealed class CellBuffTests : BoardTest
{
    [Fact]
    public void Attack_buffs_chain_add_up_and_give_the_galaxy_the_last_word()
    {
        Begin();
        var dice = Put(0, slot: 0).Dice;
        var plain = dice.attack;

        Lay(0, "gear", Attack, x => x + 1);
        Lay(0, "attackAura", Attack, x => x * 3);
        Lay(0, "combo", Attack, _ => 7);
        Lay(0, "charger", Attack, sp => sp / 10);
        Lay(0, "athena", Attack, x => x * 2);
        // Gear and aura form a factor, (1 + 1) × 3 = 6, on the plain attack, and athena doubles
        // that part. Combo's 7 and the charger's 100 SP / 10 = 10 are added flat, giving the 17
        // that athena leaves alone.
        Assert.Equal(17 + 2 * 6 * plain, dice.attack);

        Lay(0, "galaxy", SpecialEffect, x => x + 1000);
        // With the galaxy present athena's doubling no longer counts, and the 1000 is added to 17
        // + 6 × plain.
        Assert.Equal(17 + 6 * plain + 1000, dice.attack);
    }

    [Fact]
    public void A_camp_skill_replaces_the_whole_critical_rate()
    {
        Begin();
        var dice = Put(0, slot: 0).Dice;

        Lay(0, "critical", Critical, x => x * 4);
        Lay(0, "athena", Attack, x => x * 100);
        Lay(0, "torando", SpecialEffect, x => x + 0.25f);
        // The athena effect has the Attack type, so its factor of 100 must not leak into the
        // critical rate.
        Assert.Equal(Side.criticalRate * 4 + 0.25f, dice.criticalRate);

        Lay(0, "brutal", Critical, x => x + 0.9f, HolderType.PlayerSkill);
        // The rule adds 0.9 to what it is given, so a result of exactly 0.9 shows that it starts
        // from zero and that the side's rate and the dice effects are dropped.
        Assert.Equal(0.9f, dice.criticalRate);
    }

    [Fact]
    public void The_interval_has_a_floor_and_its_own_rules_for_weapons_and_mines()
    {
        Begin("weapon", "landmine");
        var (three, seven, mine) = (Put(0, slot: 0, pips: 3).Dice, Put(1, slot: 0, pips: 7).Dice, Put(2, slot: 1).Dice);
        var weapon = Side.diceDatas[0];
        // Each pip above the first takes one "AS" off the weapon's interval, so three pips take
        // off two; at seven pips the interval is doubled instead.
        Assert.Equal(weapon.attackSpeed - 2 * weapon.skill.SpecialValue("AS"), three.attackSpeed);
        Assert.Equal(weapon.attackSpeed * 2, seven.attackSpeed);

        Lay(0, "speedAura", AttackSpeed, _ => 0);
        Lay(2, "speedAura", AttackSpeed, _ => 0);
        Lay(2, "gear", Attack, _ => 9);

        // The aura's rule returns 0, yet the interval stops at one fixed step. The mine keeps its
        // slot's own interval and attack whatever lies on its cell.
        Assert.Equal(Clock.FixedStep, three.attackSpeed);
        Assert.Equal((mine.Data.attackSpeed, mine.Data.attack), (mine.attackSpeed, mine.attack));
    }

    [Theory]
    [InlineData("joker", true, 2, "merged")]
    [InlineData("joker", true, 7, "nothing")]
    [InlineData("joker", false, 2, "acted")]
    [InlineData("clone", true, 7, "acted")]
    [InlineData("rotation", false, 7, "acted")]
    [InlineData("growth", true, 2, "acted")]
    [InlineData("growth", true, 7, "nothing")]
    [InlineData("growth", false, 2, "nothing")]
    public void A_merge_buff_decides_a_drop_between_two_kinds(string skill, bool isDragged, int pips, string outcome)
    {
        Begin(skill);
        var (special, plain) = (Put(0, slot: 0, pips), Put(1, slot: 1, pips));
        // The special dice may bring effects of its own; clearing them leaves the laid buff as the
        // one that decides.
        Board.Grid.cells[0].RemoveAllSkillEffects();
        var buff = Lay(0, skill, MergeInteractive, x => x);

        Client.Drag(isDragged ? special : plain, onto: isDragged ? plain : special);

        // A single remaining dice means a merge. Otherwise the buff tells whether it was handed
        // the plain dice as its target.
        Assert.Equal(outcome, Board.Dice.Count == 1 ? "merged" : buff.ActedOn == plain.Dice ? "acted" : "nothing");
    }

    [Fact]
    public void A_shot_rolls_only_the_flags_of_its_own_dice_and_cell()
    {
        Begin("lock");
        var (locker, maddened) = (Put(0, slot: 0).Dice, Put(1, slot: 1).Dice);
        // With no critical chance, the flag under test should be the only one set, which the
        // comparisons with default below rely on.
        Side.criticalRate = 0;
        Lay(1, "madness", InstantKill, x => x).effectValue[0] = 0.2f;
        Lay(1, "madness", InstantKill, x => x).effectValue[0] = 0.3f;

        var (locks, mad) = (Shots(locker), Shots(maddened));

        Assert.Equal(locker.Data.skill.skillValues[0].value, locks.Average(shot => shot.isLock ? 1f : 0), tolerance: 0.01f);
        // The two madness effects add their chances, 0.2 + 0.3. Over 10,000 rolls the standard
        // deviation is about 0.005, so the tolerance is four of them.
        Assert.Equal(0.5f, mad.Average(shot => shot.isInstKillByMadness ? 1f : 0), tolerance: 0.02f);
        Assert.All(locks, shot => Assert.Equal(default, shot with { isLock = false }));
        Assert.All(mad, shot => Assert.Equal(default, shot with { isInstKillByMadness = false }));

        BulletData[] Shots(Dice dice) => [.. Enumerable.Range(0, 10_000).Select(_ => ShotRolls.Roll(dice, Client.App.Random))];
    }

    [Fact]
    public void An_sp_effect_converts_what_is_spent_as_well_as_what_is_earned()
    {
        Begin();
        Side.skillEffectToPlayer.Add(new Buff("spChange", SpecialEffect, x => x * 2));

        Side.SP += 50;
        Client.Summon();

        // From 100 SP, the 50 earned becomes 100 and the summon's price of 10 becomes 20: 100 +
        // 100 - 20 = 180.
        Assert.Equal(180, Board.Sp);
    }

    /// <summary>
    /// Adds the effect straight to the cell, behind those already there, and returns it so that a
    /// test can set its values or see what it acted on.
    /// </summary>
    private Buff Lay(int cell, string id, DiceBuffEffectType type, Func<float, float> rule, HolderType holder = HolderType.Dice)
    {
        var buff = new Buff(id, type, rule) { holderType = holder };
        Board.Grid.cells[cell].skillEffects.Add(buff);
        return buff;
    }

    /// <summary>
    /// One rule answers for value, attack and critical alike, so the type given to the base decides
    /// which calculation uses it. The single skill value gives tests an effectValue[0] to set.
    /// </summary>
    private sealed class Buff : BuffSkillEffect
    {
        private readonly Func<float, float> rule;

        public Buff(string id, DiceBuffEffectType type, Func<float, float> rule)
            : base(type)
        {
            this.rule = rule;
            Init(id, skillValueLength: 1, specialValuesLength: 0);
        }

        /// <summary>
        /// Stays null until the effect is applied to a target, and also when that target is not a
        /// Dice.
        /// </summary>
        public Dice? ActedOn { get; private set; }

        public override float effectedOnValue(float value) => rule(value);

        public override float effectedOnAttack(float value) => rule(value);

        public override float effectedOnCritical(float value) => rule(value);

        public override void effectOnTarget(object? target) => ActedOn = target as Dice;
    }
}
