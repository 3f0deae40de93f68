/*
 * Plays the tutorial battle with real clicks and checks that the scripted lesson always leads out
 * of it: by finishing, by skipping or by starting again after a lost connection. FollowLessonTo
 * carries out the lesson's instructions up to a step, and each test then departs from the script
 * there. The stored tutorial stage and the inbox tell the endings apart, since finishing and
 * skipping both move on to the name stage but only finishing brings the gift.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Battle.Boards;
using Quillbrook.Game.Services.Mail;
using Quillbrook.Game.Tutorial;
using Quillbrook.Game.Tutorial.Script;
using Quillbrook.Protocol;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Tutorial;

public sealed class TutorialBattleTests
{
    [Fact]
    public void Neither_side_loses_while_the_lesson_talks_and_free_play_still_ends()
    {
        using var client = Client.InTutorial();
        client.FollowLessonTo(TutorialManager.LastBattleStep);
        // Checked at the last scripted step, before free play, where both boards must still have
        // HP left.
        Assert.All(client.Battle.boardManager, board => Assert.True(board.HP > 0));

        // A player who does nothing at all still sees the battle end.
        client.WaitUntil(() => client.Battle.didFinishGame, seconds: 600);
        client.FollowLessonTo(TutorialManager.LastStep);
        Assert.Equal(TutorialStage.Name, client.Stored.GetInt("tutorialStage"));
        Assert.Equal([MailData.TutorialRewardId], Inbox(client));
    }

    [Fact]
    public void The_first_summons_land_where_the_lesson_points_and_only_the_power_up_can_take_the_sp_it_asks_for()
    {
        using var client = Client.InTutorial();
        client.FollowLessonTo(8);
        Assert.True(client.CanReach(client.SummonButton));
        // The SP is set by hand so that both summons can be paid for, whatever the lesson has
        // left.
        client.Board.Manager.SP = 200;
        client.Summon();
        client.Summon();
        // Placed reports a die outside the four fixed cells as cell -1, which sorts first. So four
        // dice must lie on cells 3, 6, 8 and 9, while the fifth may be anywhere else as long as it
        // is of slot 0.
        Assert.Equal([(-1, 0), (3, 3), (6, 0), (8, 0), (9, 1)], Placed(client));

        client.FollowLessonTo(13);
        client.WaitForLessonWords();
        // At step 13 the SP is meant for the first power-up. Summoning or powering up another slot
        // would spend it and leave the lesson waiting, so only that button and the skip can be
        // reached.
        Assert.Equal(
            (false, false, true, true),
            (client.CanReach(client.SummonButton), client.CanReach(client.Lesson.powerUpBtn[1]),
                client.CanReach(client.Lesson.powerUpBtn[0]), client.CanReach(client.Lesson.btn_Skip)));
        client.FollowLesson();
        Assert.Equal(14, client.TutorialStep);
    }

    [Fact]
    public void Free_play_goes_on_once_either_side_has_powered_its_leader_to_the_top()
    {
        using var client = Client.InTutorial();
        client.FollowLessonTo(TutorialManager.LastBattleStep);
        var (mine, rival) = (client.Board.Manager, client.RivalBoard.Manager);
        mine.SP = rival.SP = 100_000;
        // The loop makes one call more than maximumLevel, and the large SP keeps cost from ending
        // it early. The assertion after it confirms that both leaders have reached the top.
        for (var level = 0; level < BattleDiceData.maximumLevel + 1; level++)
        {
            client.PowerUp(0);
            rival.upgradeDice(0);
        }
        Assert.True(mine.diceDatas[0].isDiceMaxlevel() && rival.diceDatas[0].isDiceMaxlevel());
        var rivalDice = client.RivalBoard.Dice.Count;

        // The leader's kind has the most pips on both boards, but nothing is left to buy for it.
        client.RunFor(5);
        Assert.NotEqual("fire", client.Lesson.CheckUpgradeable());
        Assert.True(client.RivalBoard.Dice.Count > rivalDice);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(13)]
    [InlineData(15)]
    public void A_skip_goes_home_at_once_without_the_gift_and_its_back_button_changes_nothing(int step)
    {
        using var client = Client.InTutorial();
        client.FollowLessonTo(step);
        client.Click(client.Lesson.btn_Skip);
        client.ClickKey("BTN_BACK");
        client.RunFor(1);
        // Going back must leave both the scene and the step as they were. The second before this
        // gives any unwanted change time to show.
        Assert.Equal((SceneNames.Tutorial, step), (client.SceneName, client.TutorialStep));

        client.Click(client.Lesson.btn_Skip);
        client.ClickKey("BTN_CONFIRM");
        client.WaitForScene(SceneNames.Home);
        Assert.Equal(TutorialStage.Name, client.Stored.GetInt("tutorialStage"));
        Assert.Empty(Inbox(client));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Random_presses_and_drags_never_leave_the_lesson_stuck(int seed)
    {
        using var client = Client.InTutorial();
        // A fixed seed makes each run repeatable, so a failing seed can be played again.
        var random = new Random(seed);
        var skip = client.Lesson.btn_Skip.WorldBounds;
        Vector2 Anywhere()
        {
            // A point on the skip button is replaced by the centre, as a press there would open
            // the skip question instead of testing the lesson.
            var point = new Vector2(random.Next(-540, 540), random.Next(-960, 960));
            return skip.Contains(point) ? Vector2.Zero : point;
        }

        // Random presses may move the lesson on by themselves, so the next target is counted from
        // the step it really stands at. From step 1, step becomes 2 and the lesson is then
        // followed to 3.
        for (var step = 0; step < TutorialManager.LastBattleStep; step = client.TutorialStep + 1)
        {
            for (var i = 0; i < 12; i++)
            {
                if (random.Next(2) == 0)
                    client.Click(Anywhere());
                else
                    client.Drag(Anywhere(), Anywhere(), frames: random.Next(1, 12));
            }
            client.FollowLessonTo(step + 1);
        }
        client.FinishLesson();
        client.WaitForScene(SceneNames.Home);
        Assert.Equal(TutorialStage.Name, client.Stored.GetInt("tutorialStage"));
    }

    [Fact]
    public void A_battle_cut_short_is_played_again_from_the_start_with_its_bot_held_back()
    {
        using var client = Client.InTutorial();
        client.FollowLessonTo(TutorialManager.LastBattleStep);
        client.App.SetAway(true);
        // The world's clock moves 20 seconds while the app is away, which is long enough for the
        // battle to count as disconnected on return.
        client.World.Time.Advance(TimeSpan.FromSeconds(20));
        client.App.SetAway(false);
        client.WaitForKey("TEXT_LOST_CONNECTION");
        client.ClickKey("BTN_CONFIRM");

        // The battle to be left is itself in the tutorial scene, so waiting for that scene alone
        // would be met at once by the old one. This first waits until a change of scene is under
        // way.
        client.WaitUntil(() => client.SceneName == SceneNames.Home || client.App.Scenes.IsLoading);
        client.WaitForScene(SceneNames.Tutorial);
        client.WaitForLessonWords();
        Assert.Equal((0, TutorialStage.Battle), (client.TutorialStep, client.Stored.GetInt("tutorialStage")));

        // The bot neither summons nor powers up before free play, however much SP it has.
        client.FollowLessonTo(12);
        var rival = client.RivalBoard.Manager;
        rival.SP = 1000;
        client.RunFor(10);
        // After ten seconds with 1000 SP the bot still has its four dice and no levels, so it is
        // the lesson that holds it back and not a lack of SP.
        Assert.Equal((4, 0), (client.RivalBoard.Dice.Count, rival.diceDatas.Sum(slot => slot.battleLevel)));
    }

    private static List<int> Inbox(Client client)
    {
        // The list is fetched again first, since mail sent by the server is not in the client's
        // list until a refresh.
        client.Await(MailManager.Instance.RefreshList());
        return MailManager.Instance.mailList.ConvertAll(record => record.mailId);
    }

    private static List<(int Cell, int Slot)> Placed(Client client)
    {
        var openers = new HashSet<int>([3, 6, 8, 9]);
        return [.. client.Board.Dice.Select(dice => (openers.Contains(dice.Cell) ? dice.Cell : -1, dice.Slot)).Order()];
    }
}
