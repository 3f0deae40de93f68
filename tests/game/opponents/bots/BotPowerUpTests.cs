/*
 * Checks which dice slot a bot picks to power up, and how that choice holds back its summoning.
 * The decision only records a target slot; a separate call buys it once the SP suffice, and
 * summoning waits until then. A test seats a bot, lays out dice, raises some slots to their top
 * level, sets prices or SP, and compares the target with the slot of the expected role, or with
 * the no-target value.
 */
using Quillbrook.Game.Opponents.Bots;
using Quillbrook.Game.Opponents.Bots.Strategies;

namespace Quillbrook.Tests.Game.Opponents.Bots;

public sealed class BotPowerUpTests : BotTest
{
    [Theory]
    [InlineData("second", "L4", "", 40, null)]
    [InlineData("second", "L5 a5", "", 40, 'L')]
    [InlineData("second", "L5", "", 30, null)]
    [InlineData("second", "L5 a6 b7", "", 40, 'a')]
    [InlineData("second", "b5 d7", "La", 40, 'b')]
    [InlineData("third", "L4 a7", "", 40, null)]
    [InlineData("third", "a5 b6", "L", 40, 'b')]
    [InlineData("fourth", "a7", "L", 40, null)]
    [InlineData("fifth", "L5 a7", "", 40, 'L')]
    [InlineData("sixth", "b7", "La", 40, null)]
    [InlineData("seventh", "a5 d7", "L", 40, 'a')]
    [InlineData("eighth", "b7 d5", "La", 40, 'd')]
    public void A_class_bot_powers_up_in_its_own_order(string strategy, string dice, string atTop, int cost, char? chosen)
    {
        var bot = Seat<ClassDiceActions>(strategy);
        Arrange(bot, dice, atTop);
        Board.Grid.diceSP = cost;

        // The price in the grid matters as well as the pips: a leader of five pips is not chosen
        // at 30, yet it is at 40 when a5 lies beside it.
        bot.CheckUpgradeDice();

        Assert.Equal(SlotOf(bot, chosen), bot.upgradeTarget);
    }

    [Theory]
    [InlineData("L4", "", null)]
    [InlineData("L5 b6", "", 'b')]
    [InlineData("a5 b6 d7", "", 'a')]
    [InlineData("d7", "La", null)]
    [InlineData("c5 d7", "Lab", 'c')]
    public void The_basic_bot_powers_up_its_fodder_last(string dice, string atTop, char? chosen)
    {
        var bot = Seat<BasicDiceActions>("basic");
        Arrange(bot, dice, atTop);
        Board.Manager.SP = 0;

        // The decision is repeated and only the last target counts, so a row that expects none
        // must still have none after fifty chances. SP of 0 leaves nothing to spend meanwhile.
        for (var i = 0; i < 50; i++)
            bot.CheckUpgradeDice();

        Assert.Equal(SlotOf(bot, chosen), bot.upgradeTarget);
    }

    // A slot below the leader still has a price at its top level, so the tutorial's bot asks for a power-up that cannot
    // happen; the leader's top level has none, and the bot looks no further.
    [Theory]
    [InlineData("a3 L1", "a", true)]
    [InlineData("L3 a1", "L", false)]
    public void The_tutorials_bot_counts_a_kind_at_its_top_level_only_while_it_has_a_price(string dice, string atTop, bool acts)
    {
        var bot = Seat<TutorialDiceActions>("tutorial");
        Arrange(bot, dice, atTop);
        Board.Manager.SP = 5000;
        // Copied into a list before the decision. A lazy query would read the levels afterwards
        // and compare them with themselves.
        var levels = Board.Manager.diceDatas.Select(slot => slot.battleLevel).ToList();

        Assert.Equal(acts, bot.CheckUpgradeDice());
        Assert.Equal(5000, Board.Manager.SP);
        Assert.Equal(levels, Board.Manager.diceDatas.Select(slot => slot.battleLevel));
    }

    [Fact]
    public void A_bot_that_is_saving_summons_nothing_until_it_has_bought_the_power_up()
    {
        var bot = Seat<ClassDiceActions>("second");
        Put("L5");
        (Board.Grid.diceSP, Board.Manager.SP) = (40, 99);
        bot.CheckUpgradeDice();

        bot.UpgradeTargetDice();
        bot.CheckSpawnDice();
        // 99 SP would pay for a summon at 40, but the bot keeps them, being one short of the
        // power-up.
        Assert.Equal((99, 1), (Board.Sp, Board.Dice.Count));

        Board.Manager.SP = 140;
        bot.UpgradeTargetDice();
        bot.CheckSpawnDice();
        // Of the 140 SP the power-up takes 100 and the summon the other 40, which leaves 0 SP, two
        // dice and the leader's slot at level 1.
        Assert.Equal((0, 2, 1), (Board.Sp, Board.Dice.Count, Board.Manager.diceDatas[0].battleLevel));
    }

    [Fact]
    public void A_strategy_bound_again_has_nothing_to_save_for()
    {
        var bot = Seat<ClassDiceActions>("second");
        Put("L5");
        Board.Grid.diceSP = 40;
        bot.CheckUpgradeDice();
        // Proves that there was a target to lose, or the last check would pass even if binding
        // again cleared nothing.
        Assert.NotEqual(CyclingDiceActions.NoTarget, bot.upgradeTarget);

        bot.initDiceSetAI(Board.Manager, aiLevel: 2, Bot.diceAI.diceList, [.. Enum.GetValues<Role>()]);

        Assert.Equal(CyclingDiceActions.NoTarget, bot.upgradeTarget);
    }

    private static int SlotOf(DiceSetAIAction bot, char? role) =>
        role is { } letter ? bot.SlotOf(RoleOf(letter)).positionTag : CyclingDiceActions.NoTarget;

    /// <summary>
    /// Needs a seated bot, whose deck turns letters into slots. Tests set the SP after this call,
    /// so their amounts hold whatever the upgrades here do to the balance.
    /// </summary>
    private void Arrange(DiceSetAIAction bot, string dice, string atTop)
    {
        Put(dice);
        foreach (var slot in atTop.Select(letter => bot.SlotOf(RoleOf(letter))))
        {
            while (!slot.isDiceMaxlevel())
                slot.upgradeDice();
        }
    }
}
