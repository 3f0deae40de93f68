/*
 * Covers the tutorial stages that follow the battle in the lobby: name, country and the arena
 * gift. AtStage puts a player with a stored stage straight into the home scene, while the restart
 * test goes through a full launch so that the stage itself decides where the player lands. The
 * panels follow one another as the stage advances, so tests wait for the next panel or read the
 * stage from TutorialCountManager.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Application.Overlays;
using Quillbrook.Game.Progression.Arena;
using Quillbrook.Game.Social.Profile;
using Quillbrook.Game.Tutorial;
using Quillbrook.Game.Tutorial.Lobby;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Game.Tutorial;

public sealed class TutorialLobbyTests
{
    [Theory]
    [InlineData("", -1, false)]
    [InlineData("Mari gold", 0, false)]
    [InlineData("Mari!", 0, false)]
    [InlineData("Inkfinger", 1, false)]
    [InlineData("Marigold", -1, true)]
    [InlineData("星空2", -1, true)]
    [InlineData("Rene\u0301", -1, true)]
    public void Only_a_free_name_of_letters_and_digits_can_be_confirmed(string name, int error, bool confirmable)
    {
        using var client = AtStage(TutorialStage.Name);
        client.Server.NewPlayer(new DocMap { ["userName"] = "Inkfinger" });
        Assert.True(client.WaitFor<TutorialChangeNamePanel>().nameInputField.IsEditing);
        var panel = client.TypeTutorialName(name);

        // An error of -1 stands for no message. That alone does not make a name valid: the empty
        // name shows no error and still cannot be confirmed.
        var message = error < 0 ? "" : Texts.TextAt("CHANGE_NAME_ERROR", error);
        Assert.Equal((message, confirmable), (panel.errorMessage.Text, client.CanReach(panel.payBtn)));
        client.Click(panel.nameInputField);
        // One more letter makes the earlier answer out of date, so confirming must be impossible
        // until the changed name has been checked.
        client.Type("x");
        Assert.False(client.CanReach(panel.payBtn));
    }

    [Fact]
    public void A_name_left_in_the_field_is_asked_after_once_typing_rests_and_confirmed_by_one_click()
    {
        using var client = AtStage(TutorialStage.Name);
        var panel = client.WaitFor<TutorialChangeNamePanel>();
        client.RunFor(0.4f);
        client.Click(panel.nameInputField);
        client.Type("Marigold");
        // Enter is not pressed here, so the check starts only when typing has paused. Until then
        // the name is unchecked and the button stays out of reach.
        Assert.False(client.CanReach(panel.payBtn));

        // The half second beyond the pause leaves time for the server's answer.
        client.RunFor(NameCheck.TypingPause + 0.5f);
        Assert.True(client.CanReach(panel.payBtn));
        client.Click(panel.payBtn);
        client.WaitUntil(() => panel.IsDestroyed);
        Assert.Equal(("Marigold", TutorialStage.Country), (client.Player.userName, TutorialCountManager.Instance.stage));
    }

    [Fact]
    public void A_failed_write_of_the_name_or_the_country_clears_the_spinner_and_the_tutorial_goes_on()
    {
        using var client = AtStage(TutorialStage.Name);
        var name = client.Player.userName;
        // The name is typed and checked while the server still answers, so only the write that
        // follows the click fails.
        var names = client.TypeTutorialName("Marigold");
        WhileServerIsAway(client, () => client.Click(names.payBtn), () => names.IsDestroyed);
        // The old name is kept but the stage still moves on, unlike the profile's panel, which
        // stays open for another try.
        Assert.Equal((name, TutorialStage.Country), (client.Player.userName, TutorialCountManager.Instance.stage));

        var countries = client.WaitFor<TutorialChangeCountryPanel>();
        client.RunFor(0.4f);
        WhileServerIsAway(client, () => client.Click(countries.btn_confirm), () => countries.IsDestroyed);
        client.WaitFor<TutorialRankArenaRewardPanel>();
        Assert.Equal(TutorialStage.ArenaGift, TutorialCountManager.Instance.stage);
    }

    [Theory]
    [InlineData(TutorialStage.Battle)]
    [InlineData(TutorialStage.Name)]
    [InlineData(TutorialStage.Country)]
    [InlineData(TutorialStage.ArenaGift)]
    public void Closing_the_game_at_any_stage_brings_the_player_back_to_it(int stage)
    {
        using var before = Client.SignedIn(fields: new DocMap { ["tutorialStage"] = stage });
        before.Launch();
        WaitForStage(before, stage);
        // The battle is left at step 9, yet WaitForStage expects step 0 after the restart: the
        // stage is stored, but the step within the lesson is not resumed.
        if (stage == TutorialStage.Battle)
            before.FollowLessonTo(9);

        using var after = before.Restart();
        after.Launch();
        WaitForStage(after, stage);
        Assert.Equal(stage, after.Stored.GetInt("tutorialStage"));
    }

    [Fact]
    public void Leaving_the_arena_without_the_gift_brings_the_finger_back_from_its_first_press()
    {
        using var client = AtStage(TutorialStage.ArenaGift);
        var finger = client.WaitFor<TutorialRankArenaRewardPanel>().tutorialFinger;
        // The finger may be shown before it has a target, so both are waited for. The fallback to
        // zero on the next line is therefore not used.
        client.WaitUntil(() => finger is { IsShown: true, PointsAt: not null });
        var target = finger.PointsAt ?? Vector2.Zero;
        client.Click(target);
        var arena = client.WaitFor<RankArenaPanel>();
        Assert.False(finger.IsShown);

        client.RunFor(0.4f);
        client.Click(Assert.IsType<Button>(arena.CloseButton));
        client.WaitUntil(() => arena.IsDestroyed);
        Assert.True(finger is { IsShown: true, actionStart: true });
        // A restarted sequence begins 40 lower in y than its target, so a target at (0, 300) puts
        // the finger at (0, 260). Any other position would mean that it went on from where it was
        // hidden.
        Assert.Equal(target + new Vector2(0, -40), finger.WorldPosition);
    }

    /// <summary>
    /// Loads the home scene without a launch, so it suits only the stages that are played in the
    /// lobby and not the battle.
    /// </summary>
    private static Client AtStage(int stage)
    {
        var client = Client.SignedIn(fields: new DocMap { ["tutorialStage"] = stage });
        client.LoadScene(SceneNames.Home);
        client.WaitForHome();
        return client;
    }

    /// <summary>
    /// Each stage is recognised by what it opens: the battle by its scene at step 0, the others by
    /// their panel. A stage without a case of its own is taken for the arena gift.
    /// </summary>
    private static void WaitForStage(Client client, int stage)
    {
        switch (stage)
        {
            case TutorialStage.Battle:
                client.WaitForScene(SceneNames.Tutorial);
                client.WaitForLessonWords();
                Assert.Equal(0, client.TutorialStep);
                break;
            case TutorialStage.Name: client.WaitFor<TutorialChangeNamePanel>(); break;
            case TutorialStage.Country: client.WaitFor<TutorialChangeCountryPanel>(); break;
            default: client.WaitFor<TutorialRankArenaRewardPanel>(); break;
        }
    }

    // Only for a moment, or the scene's own watch on the connection would step in.
    private static void WhileServerIsAway(Client client, Action act, Func<bool> done)
    {
        // The server stays stopped until done holds, so the call made by act cannot succeed late.
        // The spinner is checked last, when the failed call has been dealt with.
        client.Server.Stop();
        act();
        client.WaitUntil(done);
        client.Server.Start();
        Assert.False(ConnectionLoadingUI.Instance.IsShown);
    }
}
