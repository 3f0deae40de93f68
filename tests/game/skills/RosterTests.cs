/*
 * Runs one check for each dice kind in the game, taken from a table keyed by skill id. Kinds turns
 * the table's keys into test cases, and a second test compares those keys with the game's own list
 * of dice. A check usually calls Fight, AtFirstHit or Beside to set up a board, or Prepare and
 * Drop for skills that act on a merge, and then compares the outcome with numbers read from the
 * dice's data. Halt separates lasting effects from shots still in the air. The helpers begin the
 * board themselves, so each check starts with one of them.
 */
using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Enemies;
using Quillbrook.Game.Skills.Bullets;
using Quillbrook.Game.Skills.Installs;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Skills;

/// <summary>Every kind of the roster, once, doing what only it does: most of them left to fight on their own.</summary>
public sealed class RosterTests : SkillTest
{
    private const int From = 11;
    private const int To = 8;

    /// <summary>
    /// The table is static, so each check is handed the running test instance as t. Where two
    /// enemies stand in reach, as for fire and electric, the smaller loss is compared, since that
    /// enemy took the spread damage and not the shot as well.
    /// </summary>
    private static readonly Dictionary<string, Action<RosterTests>> Checks = new()
    {
        ["fire"] = t => t.AtFirstHit("fire", [0, -90], (dice, hit) => Assert.Equal(Value(dice), hit.Min(Lost), Tolerance)),
        ["electric"] = t => t.AtFirstHit("electric", [0, -200], (dice, hit) => Assert.Equal(0.7f * Value(dice), hit.Min(Lost), Tolerance)),
        ["rain"] = t =>
        {
            // attackSpeed is the time between shots, so a faster dice has a smaller number: with a
            // Value of 0.2, an interval of 1 becomes 0.8.
            var dice = t.Fight("rain");
            Assert.Equal(dice.Data.attackSpeed * (1 - Value(dice)), dice.attackSpeed, 0.001f);
        },
        ["virus"] = t => t.AtFirstHit("virus", [0], (dice, hit) =>
        {
            // With the dice halted, whatever is lost after this point comes from the infection,
            // which ticks twice in 2.5 seconds.
            var before = t.Halt(dice, hit[0]);
            t.Client.RunFor(2.5f);
            Assert.Equal(2 * Value(dice), Lost(hit[0]) - before, Tolerance);
        }),
        ["ice"] = t => t.AtFirstHit("ice", [0], (dice, hit) => Assert.Equal(1 - Value(dice), Pace(hit[0]), 0.001f)),
        ["bossHitter"] = t =>
        {
            var dice = t.Fight("bossHitter");
            var boss = t.Range.AddEnemy(hp: 100_000, type: EnemyType.Boss);
            t.Client.WaitUntil(() => boss.remainHP < 100_000);
            // The shot itself, and then twice its attack again.
            Assert.Equal(dice.attack + 2 * dice.attack, 100_000 - boss.remainHP, Tolerance);
        },
        ["gambler"] = t => t.AtFirstHit("gambler", [0], (dice, hit) => Assert.InRange(Lost(hit[0]), dice.attack, dice.attack + 400)),
        ["lock"] = t =>
        {
            // Seven pips give many shots and so many chances for the roll, and the large health
            // keeps the enemy alive until one succeeds.
            var (dice, enemy) = (t.Fight("lock", pips: 7), t.Range.AddEnemy(hp: 1e6f));
            t.Client.WaitUntil(() => Pace(enemy) == 0);
            var locked = t.Client.App.Clock.Time;
            // A further shot could lock the enemy again and stretch the measured time, so the dice
            // stops first.
            t.Halt(dice, enemy);
            t.Client.WaitUntil(() => Pace(enemy) == 1);
            Assert.Equal(Value(dice, 1), t.Client.App.Clock.Time - locked, 0.1f);
        },
        ["soul"] = t =>
        {
            // Two dice of two pips each pay, hence 2 * 2. Value comes first in the tuple, so the
            // SP is read once the board exists.
            var (perPip, before) = (Value(t.Prepare("soul", "soul", pips: 2)), t.Range.Side.SP);
            t.Drop();
            Assert.Equal(before + 2 * 2 * perPip, t.Range.Side.SP);
        },
        ["unpredictable"] = t => t.AtFirstHit("unpredictable", [0], (dice, hit) =>
            Assert.InRange(Lost(hit[0]), dice.Data.attack, Dice.UnpredictableLimit - 1)),
        ["speedAura"] = t =>
        {
            // The dice out of reach supplies the unbuffed figure, and the buffed interval must be
            // shorter by the aura's share.
            var (aura, buffed, plain) = t.Beside("speedAura");
            Assert.Equal(plain.attackSpeed * (1 - Value(aura)), buffed.attackSpeed, 0.001f);
        },
        ["critical"] = t =>
        {
            var (eye, buffed, plain) = t.Beside("critical");
            // The rate is set after the dice are placed and is still picked up. If Value were 0.5,
            // the buffed rate would be 0.075 against 0.05.
            t.Range.Side.criticalRate = 0.05f;
            Assert.Equal(plain.criticalRate * (1 + Value(eye)), buffed.criticalRate, 0.001f);
        },
        ["breakthrough"] = t => t.AtFirstHit("breakthrough", [0], (dice, hit) =>
        {
            // A dice of another kind shoots the marked enemy, which shows that the extra damage
            // applies to shots other than the marking dice's own. Its kind has to be in the deck,
            // hence the partner passed below.
            var other = t.Range.Put("soul", cell: 0);
            var before = t.Halt(dice, hit[0]);
            t.Range.Shoot(other, hit[0]);
            Assert.Equal(other.attack * (1 + Value(dice)), Lost(hit[0]) - before, Tolerance);
        }, "soul"),
        ["landmine"] = t =>
        {
            var dice = t.Fight("landmine");
            // The roll for a great blast is left to chance here, so either of the two damages is
            // accepted.
            var enemy = t.OnTo(t.Armed(seconds: dice.attackSpeed + 1));
            Assert.Contains(Lost(enemy), new[] { dice.attack, 1000 * Value(dice, 1) });
        },
        ["trap"] = t =>
        {
            var dice = t.Fight("trap");
            var enemy = t.OnTo(t.Armed(seconds: Value(dice, 1) + 1));
            // The wait ends at the first loss, so exactly one bite is compared. DT is the time
            // between bites, with a little to spare.
            t.Client.WaitUntil(() => Lost(enemy) > 0, seconds: dice.Data.skill.SpecialValue("DT") + 0.2f);
            Assert.Equal(Value(dice), Lost(enemy), Tolerance);
        },
        ["thief"] = t => t.AtFirstHit("thief", [0], (dice, hit) =>
        {
            // Stopping the dice keeps new hits from touching the mark while one period is timed.
            t.Halt(dice, hit[0]);
            var before = t.Range.Side.SP;
            t.Client.RunFor(Value(dice, 1) + 0.1f);
            Assert.Equal(before + (int)Value(dice), t.Range.Side.SP);
        }),
        ["spGain"] = t =>
        {
            var dice = t.Fight("spGain", pips: 3);
            var before = t.Range.Side.SP;
            t.Client.RunFor(Value(dice, 1) + 0.15f);
            // The amount is rounded down before it is multiplied by the pips: a Value of 2.5 at
            // three pips would pay 6, not 7.
            Assert.Equal(before + 3 * Maths.FloorToInt(Value(dice)), t.Range.Side.SP);
        },
        ["rotation"] = t => t.Dropped("rotation", "fire", pips: 2, ("fire 2", "rotation 2")),
        ["heavyRain"] = t =>
        {
            var dice = t.Fight("heavyRain");
            // After this time the faster phase has begun, in which the normal interval is divided
            // by ASD.
            t.Client.RunFor(Value(dice, 1));
            Assert.Equal(dice.Data.attackSpeed / dice.Data.skill.SpecialValue("ASD"), dice.attackSpeed, 0.001f);
        },
        ["charger"] = t =>
        {
            var dice = t.Fight("charger");
            // Attack follows the SP held at the moment, so raising it after the dice was placed
            // must still show.
            t.Range.Side.SP = 500;
            Assert.Equal(dice.Data.attack + 500 * Value(dice), dice.attack, Tolerance);
        },
        ["death"] = t =>
        {
            // With this much health the enemy is not expected to fall to plain shots, so its death
            // points to the skill's roll.
            var (_, enemy) = (t.Fight("death", pips: 7), t.Range.AddEnemy(hp: 1e6f));
            t.Client.WaitUntil(() => enemy.isDead);
        },
        ["teleport"] = t =>
        {
            var (dice, enemy) = (t.Fight("teleport", pips: 7), t.Range.AddEnemy(hp: 1e6f));
            t.Client.WaitUntil(() => !enemy.IsTargetable);
            // The dice stops at the first teleport, so that no second one can start before the
            // position is checked.
            dice.StopAttack();
            t.Client.WaitUntil(() => enemy.IsTargetable, seconds: 2);
            Assert.Equal(enemy.movingTarget[0].Position, enemy.Position);
        },
        ["toxic"] = t => t.AtFirstHit("toxic", [0], (dice, hit) =>
        {
            t.Halt(dice, hit[0]);
            hit[0].instantKill();
            // The neighbour arrives after the death, so the one thing that can hurt it is the
            // cloud, and the first loss is one tick.
            var near = t.Range.AddEnemy(x: 30);
            t.Client.WaitUntil(() => Lost(near) > 0, seconds: 3);
            Assert.Equal(Value(dice), Lost(near), Tolerance);
        }),
        ["spider"] = t =>
        {
            // A web is thrown at the end of a period, so the wait is one period and a second for
            // the flight.
            var dice = t.Fight("spider");
            var enemy = t.OnTo(t.Armed(seconds: Value(dice, 1) + 1));
            Assert.Equal(1 - dice.Data.skill.SpecialValue("ET"), Pace(enemy), 0.001f);
        },
        ["madness"] = t =>
        {
            // The seven pips belong to the neighbouring dice, which does the shooting. The madness
            // dice itself does not attack.
            var (_, buffed, _) = t.Beside("madness", pips: 7);
            var enemy = t.Range.AddEnemy(hp: 1e6f);
            buffed.StartAttack();
            t.Client.WaitUntil(() => enemy.isDead);
        },
        ["repulsor"] = t => t.AtFirstHit("repulsor", [0], (dice, hit) =>
        {
            var before = t.Halt(dice, hit[0]);
            // One shot has landed by now, so this is the second hit in the row and costs twice the
            // attack.
            dice.hitTarget(hit[0]);
            Assert.Equal(before + 2 * dice.attack, Lost(hit[0]), Tolerance);
        }),
        ["hawkeye"] = t =>
        {
            var (dice, enemy) = (t.Fight("hawkeye"), t.Range.AddEnemy(hp: 1e6f));
            // The dice stops before it can shoot, so that the five hits below are the ones counted
            // and release exactly one arrow.
            dice.StopAttack();
            for (var hit = 0; hit < 5; hit++)
                dice.hitTarget(enemy);
            t.Client.RunFor(1);
            Assert.Equal(Value(dice) + 3 * dice.attack, Lost(enemy), Tolerance);
        },
        ["gear"] = t =>
        {
            var dice = t.Fight("gear");
            // The second gear is placed beside the first, and the chain raises the attack of the
            // dice already there.
            t.Range.Put("gear", cell: 6);
            Assert.Equal(dice.Data.attack * (1 + Value(dice)), dice.attack, Tolerance);
        },
        ["clone"] = t => t.Dropped("clone", "fire", pips: 2, ("fire 2", "fire 2")),
        ["creator"] = t =>
        {
            t.Prepare("creator", "creator", pips: 1);
            t.Drop();
            // The dice on To is the merged one. At one pip there is nothing lower to write, so the
            // new dice has one pip as well.
            var written = Assert.Single(t.Client.Board.Dice, dice => dice.Cell != To);
            Assert.Equal((1, 2), (written.Pips, t.Client.Board.At(To).Pips));
            Assert.NotEqual("creator", written.Dice.SkillId);
        },
        ["evolution"] = t =>
        {
            var dice = t.Fight("evolution", pips: 2);
            // The extra 0.1 seconds carries the clock past the hatching time, after which the dice
            // has one pip more and another skill.
            t.Client.RunFor(Value(dice) + 0.1f);
            Assert.Equal((3, false), (dice.TowerNum, dice.SkillId == "evolution"));
        },
        ["wizard"] = t =>
        {
            t.Prepare("wizard", "wizard", pips: 2);
            t.Drop();
            var imp = Assert.Single(t.Client.RivalBoard.Manager.spawnManager.enemyList, enemy => enemy.type == EnemyType.Wizard);
            Assert.Equal(0, imp.monsterSP);
        },
        ["weapon"] = t =>
        {
            var dice = t.Fight("weapon", pips: 7);
            var enemy = t.Range.AddEnemy(hp: 1e6f);
            dice.StopAttack();
            // A single direct hit takes a share of the enemy's health. The allowance of 1 covers
            // float rounding at a million.
            dice.hitTarget(enemy);
            Assert.Equal(1e6f * Value(dice, 1), Lost(enemy), 1);
        },
        ["blizzard"] = t =>
        {
            var dice = t.Fight("blizzard");
            // One enemy stands 300 behind the other, so slowing both shows that the blizzard
            // covers more than the spot being shot at.
            Enemy[] road = [t.Range.AddEnemy(), t.Range.AddEnemy(x: -300)];
            t.Client.WaitUntil(() => Pace(road[1]) < 1, seconds: Value(dice, 1) + 1);
            Assert.All(road, enemy => Assert.Equal(1 - Value(dice), Pace(enemy), 0.001f));
        },
        ["destroyer"] = t =>
        {
            var (_, enemy) = (t.Fight("destroyer", pips: 7), t.Range.AddEnemy(hp: 1e6f));
            // One successful roll is enough to take at least half of the health, which plain shots
            // are not expected to do in time.
            t.Client.WaitUntil(() => enemy.remainHP <= 0.5e6f);
        },
        ["kingThor"] = t =>
        {
            var dice = t.Fight("kingThor");
            // Two of them side by side wake the skill, whose hit adds a fixed amount to a share of
            // the enemy's health.
            t.Range.Put("kingThor", cell: 6);
            var enemy = t.Range.AddEnemy(hp: 1e6f);
            dice.StopAttack();
            dice.hitTarget(enemy);
            Assert.Equal(Value(dice) + 1e6f * Value(dice, 1), Lost(enemy), 1);
        },
        ["guardian"] = t =>
        {
            t.Fight("guardian");
            // An armed wall brings an enemy that touches it to a full stop.
            Assert.Equal(0, Pace(t.OnTo(t.Armed())));
        },
        ["athena"] = t =>
        {
            var (athena, buffed, plain) = t.Beside("athena");
            // Here Value is an addition to 1, unlike the sun's below.
            Assert.Equal(plain.attack * (1 + Value(athena)), buffed.attack, Tolerance);
        },
        ["attackAura"] = t =>
        {
            var (sun, buffed, plain) = t.Beside("attackAura");
            // The sun's Value is the whole factor, so 1.5 would mean half as much attack again.
            Assert.Equal(plain.attack * Value(sun), buffed.attack, Tolerance);
        },
        ["combo"] = t =>
        {
            var watcher = t.Fight("combo", pips: 1);
            // The merge takes place away from the watcher, whose attack still rises by one Value,
            // because the combo counts for the side as a whole.
            var target = t.Range.Put("combo", cell: 0);
            t.Client.Drag(t.Range.Put("combo", cell: 1), target);
            Assert.Equal(watcher.Data.attack + Value(watcher), watcher.attack, Tolerance);
        },
        ["galaxy"] = t => t.AtFirstHit("galaxy", [0], (dice, hit) => Assert.Equal(Value(dice), Lost(hit[0]), Tolerance)),
        ["torando"] = t =>
        {
            var dice = t.Fight("torando");
            // The dice has reached its fast phase after this time, when its interval is divided by
            // AS.
            t.Client.RunFor(Value(dice, 1));
            Assert.Equal(dice.Data.attackSpeed / dice.Data.skill.SpecialValue("AS"), dice.attackSpeed, 0.001f);
        },
        ["orbital"] = t =>
        {
            var dice = t.Fight("orbital", pips: 2);
            t.Client.RunFor(0.1f);
            var moons = t.Shown("orbital_buff");
            Assert.Equal(2, moons.Count);
            Assert.All(moons, moon => Assert.Equal(
                dice.Data.skill.SpecialValue("RD"), Vector2.Distance(moon.WorldPosition, dice.WorldPosition), Tolerance));
        },
        ["joker"] = t =>
        {
            t.Prepare("joker", "fire", pips: 3);
            // The joker passes for a match of the fire dice, so this is an ordinary merge: its
            // cell empties and three pips become four.
            t.Drop();
            Assert.Equal((true, 4), (t.Client.Board.IsEmptyAt(From), t.Client.Board.At(To).Pips));
        },
        ["time"] = t =>
        {
            t.Begin("time");
            var rival = t.Client.RivalBoard.Put(0, slot: 0, pips: 2).Dice;
            // The rival's interval has to be read before the time dice is placed. Two pips each
            // add one Value, so 0.1 would lengthen it by a fifth.
            var interval = rival.attackSpeed;
            var dice = t.Range.Put("time", pips: 2);
            Assert.Equal(interval * (1 + 2 * Value(dice)), rival.attackSpeed, 0.001f);
        },
        ["growth"] = t => t.Dropped("growth", "fire", pips: 2, ("", "fire 3")),
        ["nuclear"] = t =>
        {
            var share = Value(t.Prepare("nuclear", "nuclear", pips: 1));
            var (leader, boss) = (t.Range.AddEnemy(hp: 1e6f, x: 200), t.Range.AddEnemy(hp: 10_000, x: 100, EnemyType.Boss));
            t.Drop();
            // The comet must strike without its dice, which is removed while the comet is on its
            // way.
            t.Client.Board.At(To).Dice.DestroyDice();
            t.Client.RunFor(1.5f);
            Assert.Equal((true, 10_000 * (1 - share)), (leader.isDead, boss.remainHP));
        },
        ["darkangel"] = t =>
        {
            t.Prepare("darkangel", "darkangel", pips: 3);
            foreach (var cell in new[] { 0, 1, 2 })
                t.Client.RivalBoard.Put(cell, slot: 0, pips: 4);
            // The rival's dice have to be in place before the ravens leave. Three of four pips
            // make 12, and two are taken.
            t.Client.WaitUntil(() => t.Client.RivalBoard.IsSettled);
            t.Drop();
            t.Client.RunFor(1);
            Assert.Equal(10, t.Client.RivalBoard.Dice.Sum(dice => dice.Pips));
        },
    };

    /// <summary>
    /// Every key becomes a test case of its own, so a new entry in the table is run without further
    /// changes.
    /// </summary>
    public static TheoryData<string> Kinds => [.. Checks.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_does_its_own_work_with_its_own_numbers(string skill) => Checks[skill](this);

    [Fact]
    public void The_table_holds_every_kind()
    {
        // A new dice kind needs an entry in the table and a higher count here. Both lists are
        // sorted before they are compared, so the order of entries does not matter.
        Assert.Equal(48, DiceManager.Instance.AllDice.Count);
        Assert.Equal(DiceManager.Instance.AllDice.Select(dice => dice.skillId).Order(), Checks.Keys.Order());
    }

    /// <summary>Puts one dice of a kind in the middle of a board whose shots are never critical, and lets it fight.</summary>
    private Dice Fight(string skill, int pips = 1, params string[] partners)
    {
        Begin([skill, .. partners]);
        // The rate is set before the attack begins, so that the exact damage figures hold from the
        // first shot on.
        Range.Side.criticalRate = 0;
        var dice = Range.Put(skill, pips: pips);
        dice.StartAttack();
        return dice;
    }

    /// <summary>Lets a kind fight enemies that stand at these places, and checks them as soon as the first is hit.</summary>
    private void AtFirstHit(string skill, float[] places, Action<Dice, Enemy[]> check, params string[] partners)
    {
        var dice = Fight(skill, pips: 1, partners);
        // The enemies appear after the dice has started, and their health is large enough to
        // outlast the first hits. They keep the order of places, so hit[0] stands at the first
        // one.
        Enemy[] enemies = [.. places.Select(x => Range.AddEnemy(hp: 100_000, x: x))];
        Client.WaitUntil(() => enemies.Any(enemy => Lost(enemy) > 0));
        check(dice, enemies);
    }

    /// <summary>Stops a dice and lets its last shots land, and returns what the enemy has lost until then.</summary>
    private float Halt(Dice dice, Enemy enemy)
    {
        // No new bullet may leave before the wait, or the count in flight might not reach zero.
        // Lasting effects go on, so a caller measures them from the returned loss.
        dice.StopAttack();
        var bullets = Client.WaitFor<BulletSystem>();
        Client.WaitUntil(() => bullets.BulletsInFlight == 0);
        return Lost(enemy);
    }

    /// <summary>A kind at cell 7, the dice that it buffs beside it, and one that it does not reach.</summary>
    private (Dice Buffer, Dice Buffed, Dice Plain) Beside(string skill, int pips = 1)
    {
        // The pips go to the two soul dice, not to the kind under test. It is placed last on the
        // default cell, 7, so its effect must also reach a dice that was there before it.
        Begin(skill, "soul");
        var (buffed, plain) = (Range.Put("soul", cell: 6, pips: pips), Range.Put("soul", cell: 14, pips: pips));
        return (Range.Put(skill), buffed, plain);
    }

    /// <summary>Where the board's first install lies, once it has settled on the road.</summary>
    private Vector2 Armed(float seconds = 5)
    {
        // It is enough that the first install is armed, as others may still be in flight behind
        // it.
        Client.WaitUntil(() => Range.Side.installObjects is [ThrownObject { IsArmed: true }, ..], seconds);
        return Range.Side.installObjects[0].WorldPosition;
    }

    private Enemy OnTo(Vector2 place)
    {
        // The enemy is added after the install has settled, and 0.1 seconds is enough for the
        // install to take hold of it.
        var enemy = Range.AddEnemy();
        enemy.Teleport(place);
        Client.RunFor(0.1f);
        return enemy;
    }

    private Dice Prepare(string dragged, string onto, int pips)
    {
        // The board is begun with each kind once, even if both dice are the same. The returned
        // dice is the one on To, which callers use to read the skill's numbers.
        Begin([.. new[] { dragged, onto }.Distinct()]);
        Range.Put(dragged, From, pips);
        return Range.Put(onto, To, pips);
    }

    private void Drop()
    {
        Client.Drag(Client.Board.At(From), onto: Client.Board.At(To));
        // A drop is complete when the board has settled, and cells read earlier could still show
        // the old state.
        Client.WaitUntil(() => Client.Board.IsSettled);
    }

    private void Dropped(string dragged, string onto, int pips, (string From, string To) expected)
    {
        // Suits skills whose whole effect can be read from the two cells after the drop.
        Prepare(dragged, onto, pips);
        Drop();
        Assert.Equal(expected, (Describe(From), Describe(To)));
    }

    /// <summary>
    /// Gives the kind and its pips, such as "fire 3", or an empty string for an empty cell.
    /// </summary>
    private string Describe(int cell) =>
        Client.Board.Grid.cells[cell].currDice is { } dice ? $"{dice.SkillId} {dice.TowerNum}" : "";
}
