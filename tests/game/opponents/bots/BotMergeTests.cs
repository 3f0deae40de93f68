/*
 * Asks a seated bot for a merge decision on a board that stands still, and reads the pips left
 * behind. A test seats a strategy, puts dice by role letter, calls a handler and compares the
 * first cells with a short string. Seating comes first, because a letter finds its slot through
 * the bot's own deck. A merge shows as a dash where one dice was and a higher pip where its
 * partner lies.
 */
using Quillbrook.Game.Opponents.Bots.Strategies;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Opponents.Bots;

public sealed class BotMergeTests : BotTest
{
    private const int Joker = 44;
    private const int Clone = 29;
    /// <summary>
    /// The leading space lets it follow a row of dice directly. These dice fill the cells after the
    /// four under test, and are not compared, since only as many cells are read as the expected
    /// text is long.
    /// </summary>
    private const string Sevens = " L7 L7 L7 L7 L7 L7 L7 L7 L7 L7 L7";

    /// <summary>
    /// In the second row three pairs could merge, but one call merges only the d pair: cells 2 and
    /// 3 turn from "11" into "-2", while c and L stay as they were.
    /// </summary>
    [Theory]
    [InlineData("c1 c1 L1 L1", "1111")]
    [InlineData("c2 c2 d1 d1 L1 L1", "22-211")]
    [InlineData("a2 a2 b1 b1" + Sevens, "22-2")]
    [InlineData("b1 b1 d3 d3" + Sevens, "11-4")]
    public void The_basic_bot_merges_one_pair_and_its_fodder_first(string dice, string after)
    {
        var bot = Seat<BasicDiceActions>("basic");
        Put(dice);
        bot.CheckToMergeDice();
        Assert.Equal(after, Pips(after.Length));
    }

    // The roles that a strategy needs wild hold a joker, which merges with whatever it is dropped on.
    [Theory]
    [InlineData("second", 'b', "b1 b1 b2", "112")]
    [InlineData("second", 'b', "b1 b1 b2 b2", "-2-3")]
    [InlineData("second", 'c', "c1 L1 d1", "-12")]
    [InlineData("second", 'c', "c1 c2 L1 d3", "1213")]
    [InlineData("second", 'c', "c1 c2 c4 a1 L1 b2", "--4123")]
    [InlineData("second", '*', "L2 L2 c3 c3 d1 d1", "-33311")]
    [InlineData("third", 'a', "a1 a1 L1", "-21")]
    [InlineData("third", 'a', "a1 a1 a2 L3 L4 L5", "112345")]
    [InlineData("third", 'a', "a1 a1 a2 a7 L3 L4 L5", "-227345")]
    [InlineData("fourth", 'b', "b1 b1 b1 a1", "2-2-")]
    [InlineData("fourth", 'c', "c1 c1 c2 L2", "-222")]
    [InlineData("fourth", '*', "L3 L3 a2 b2", "33-3")]
    [InlineData("fifth", 'b', "b1 b1", "-2")]
    [InlineData("sixth", 'c', "c1 c1 a1", "111")]
    [InlineData("sixth", 'c', "c1 c1 c2", "-22")]
    [InlineData("sixth", 'c', "c1 L1 a1 d1" + Sevens, "-121")]
    [InlineData("seventh", 'a', "a1 a1 a2 a7 L3 L4 L5", "1127345")]
    [InlineData("seventh", 'c', "c1 c1 b1", "21-")]
    [InlineData("seventh", 'd', "d1 L1 c1", "-12")]
    [InlineData("seventh", 'b', "b4 b4 b4 d4" + Sevens, "-544")]
    [InlineData("eighth", 'b', "b4 b4 b4 d4" + Sevens, "-5-5")]
    [InlineData("eighth", 'd', "d1 d1 L3 L4", "1134")]
    [InlineData("eighth", 'd', "d1 d1 d2 L3 L4 L5 L6", "-223456")]
    [InlineData("eighth", '*', "c1 c1 d2 d2", "11-3")]
    public void A_class_bot_has_a_rule_for_each_role(string strategy, char rule, string dice, string after)
    {
        var wild = BotStrategies.Create(strategy).WildRoles.Select(role => (int)role).ToList();
        // A tested role that is wild gets the joker itself; otherwise the strategy's first wild
        // role does. The '*' is no role letter, so it becomes role -1 and takes the second way.
        var joker = wild.Contains((int)RoleOf(rule)) ? (int)RoleOf(rule) : wild[0];
        int[] kinds = [1, 2, 3, 4, 5];
        // A role's number is also its index in the kinds, because both run from the leader to the
        // fifth role.
        kinds[joker] = Joker;
        var bot = Seat<ClassDiceActions>(strategy, kinds: kinds);
        Put(dice);

        Action decide = rule switch
        {
            'a' => bot.HandleSecondStone,
            'b' => bot.HandleThirdStone,
            'c' => bot.HandleFourthStone,
            'd' => ((FeedingDiceActions)bot).HandleFifthStone,
            _ => bot.CheckForAllDiceMerge,
        };
        decide();

        Assert.Equal(after, Pips(after.Length));
    }

    [Fact]
    public void A_locked_dice_is_left_out_and_no_dice_is_paired_twice()
    {
        Seat<BasicDiceActions>("basic");
        var dice = Put("L2 L2 L2 L2").ConvertAll(seen => seen.Dice);
        dice[0].locked = true;

        // With dice 0 locked, 1 and 2 form the pair and 3 finds no partner left.
        Assert.Equal([new(dice[1], dice[2])], DiceSetAIAction.MergeToOthers([], dice, dice));
    }

    [Fact]
    public void A_clone_of_seven_copies_the_leader_and_a_small_one_only_when_five_enemies_near_the_end()
    {
        var bot = Seat<FifthClassDiceActions>("fifth", kinds: [1, 2, 3, Clone, 5]);
        Put("c7 L7 c2 L2");

        // Four enemies near the end turn only the clone of seven in cell 0 into the leader's kind.
        // The one sent later makes five, and then the clone of two in cell 2 follows.
        SendToTheEnd(4);
        bot.HandleFourthStone();
        Assert.Equal((1, Clone), (Board.At(0).Kind, Board.At(2).Kind));

        SendToTheEnd(1);
        bot.HandleFourthStone();
        Assert.Equal(1, Board.At(2).Kind);
    }

    private void SendToTheEnd(int count)
    {
        var road = Board.Manager.spawnManager;
        for (var i = 0; i < count; i++)
        {
            // Walking the enemy by hand moves it without running the battle. If none is spawned,
            // the comparison with null is false and the loop is skipped.
            var enemy = road.spawnEnemy(EnemyType.Regular, hp: 1000, sp: 0);
            while (enemy?.movingTargetPoint < road.movingTarget.Length - 2)
                enemy.Walk(enemy.getMoveUpdateStruct(), Clock.FixedStep);
        }
    }
}
