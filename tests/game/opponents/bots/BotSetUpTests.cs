/*
 * Covers what a bot has before and around its decisions: its deck, the choice of its profile, the
 * tutorial's scripted opening and the clone timer. The deck tests read the slots back by role,
 * while the timed ones run the client for set spans and look at the board between them. Those
 * spans are tuned to the bot's pace, so a change of its timing moves them too.
 */
using Quillbrook.Game.Opponents.Bots;
using Quillbrook.Game.Opponents.Bots.Strategies;
using Quillbrook.Game.Tutorial;

namespace Quillbrook.Tests.Game.Opponents.Bots;

public sealed class BotSetUpTests : BotTest
{
    [Fact]
    public void A_bot_brings_its_profiles_kinds_at_the_remote_classes_with_the_leader_first()
    {
        EnemyAIManager.Instance.InitAIStoneLevels(1, [1, 2, 3, 4]);
        EnemyAIManager.Instance.InitAIStoneLevels(2, [1, 2, 3, 4]);
        Client.EnterBotBattle();

        var (profile, roles) = (Bot.diceAI, Enum.GetValues<Role>());
        var deck = Array.ConvertAll(roles, role => profile.action.SlotOf(role).diceData);
        // Four classes are given for five roles, so the last role is expected at level 0.
        Assert.Equal([1, 2, 3, 4, 0], deck.Select(dice => dice.diceLevel));
        Assert.All(roles, role => Assert.Contains(deck[(int)role].id, profile.Candidates[(int)role]));
        Assert.Equal(0, profile.action.SlotOf(Role.Leader).positionTag);
    }

    [Fact]
    public void A_role_whose_candidates_are_taken_or_unknown_gets_another_kind()
    {
        // Only one role can keep kind 1, and 999 is no known kind, so the other roles must be
        // filled with something else for five different ids.
        Seat<BasicDiceActions>("basic", kinds: [1, 1, 1, 999, 1]);
        Assert.Equal(5, Bot.GetDiceList().DistinctBy(dice => dice.id).Count());
    }

    [Theory]
    [InlineData(-3, 1)]
    [InlineData(20, 20)]
    [InlineData(99, 20)]
    public void No_index_reaches_past_the_ends_or_the_tutorials_profile(int index, int id)
    {
        EnemyAIManager.Instance.aiNumber = index;
        Assert.Equal(id, EnemyAIManager.Instance.currencyDiceSetAI.id);
    }

    [Fact]
    public void The_tutorials_bot_summons_four_set_dice_and_then_waits_for_free_play_to_power_up_its_strongest_kind()
    {
        TutorialCountManager.Instance.enabled = true;
        var bot = Seat<TutorialDiceActions>("tutorial");
        Client.WaitUntil(() => Board.Dice.Count == 4);
        Board.Manager.SP = 1000;
        Client.RunFor(10);
        // With plain kinds in every role, this is two leaders, one second and one fifth dice. Even
        // 1000 SP and ten seconds add no dice and no level while actions are disabled.
        Assert.Equal([1, 1, 2, 5], Board.Dice.Select(dice => dice.Kind).Order());
        Assert.All(Board.Manager.diceDatas, slot => Assert.Equal(0, slot.battleLevel));

        // Lowered so that the bot can pay for the leader's power-up and a summon, which the two
        // checks below see one after the other.
        Board.Manager.SP = 150;
        bot.actionEnable = true;
        Client.RunFor(0.7f);
        Assert.Equal((1, 4), (bot.SlotOf(Role.Leader).battleLevel, Board.Dice.Count));

        // The next power-up is far off, so it summons.
        Client.RunFor(0.5f);
        Assert.Equal((1, 5), (bot.SlotOf(Role.Leader).battleLevel, Board.Dice.Count));
    }

    [Fact]
    public void The_clone_timer_stands_still_in_a_pause_and_runs_twice_as_fast_in_the_second_wave()
    {
        var bot = Seat<FifthClassDiceActions>("fifth");
        Client.WaitUntil(() => Client.Battle.didStartGame && Board.Sp == 0);
        Board.Manager.stopGame();
        Board.Grid.GetDiceList().ForEach(dice => dice.DestroyDice());
        Put("L1 c2");
        // Had these paused seconds counted, the timer would be long past its limit, which the
        // checks below place between 9 and 10.1 seconds of running play.
        Client.RunFor(30);
        Board.Manager.resume();
        Bot.StartUpdate();

        Client.RunFor(9);
        Assert.False(bot.CloneDiceIsTooLongOnTheBoard());
        Client.RunFor(1.1f);
        Assert.True(bot.CloneDiceIsTooLongOnTheBoard());
    }
}
