/*
 * Follows one new player from the first launch to a lobby that can be used, through the language
 * choice, guest login, battle, name, country and gift. The steps build on each other, so a failure
 * in one stops the rest.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Popups;
using Quillbrook.Game.Services.Mail;
using Quillbrook.Game.Tutorial;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Tutorial;

public sealed class TutorialJourneyTests
{
    [Fact]
    public void A_new_player_goes_from_an_empty_data_folder_through_the_lesson_and_its_three_steps_to_a_working_lobby()
    {
        using var data = new TempFolder();
        // With no language set and an empty data folder, the launch has to ask for one.
        using var client = new Client(new ClientOptions { Language = null, DataFolder = data.Path });
        client.Launch();
        client.WaitUntil(() => client.Shows("English"));
        client.Click("English");
        client.ClickThroughGuestLogin();

        client.WaitForScene(SceneNames.Tutorial);
        client.WaitForLessonWords();
        client.FinishLesson();
        client.WaitForScene(SceneNames.Home);
        client.ChooseNameAndCountry("Marigold");
        client.ClaimTutorialGift();

        Assert.Equal((TutorialStage.Complete, "Marigold"), (client.Stored.GetInt("tutorialStage"), client.Stored.GetString("userName")));
        Assert.False(TutorialCountManager.Instance.enabled);
        client.Await(MailManager.Instance.RefreshList());
        Assert.Contains(MailManager.Instance.mailList, mail => mail.mailId == MailData.TutorialRewardId);
        Assert.True(client.Player is { dailyRewardList: [_, ..], newbieLoginRewardList: [{ active: true }, ..] });

        // The first ordinary visit opens the day's login gifts, as it does for anyone.
        client.RunFor(1);
        // The number of gift panels is not fixed, so the loop closes whichever is open until none
        // is left. The second after each closing lets the next one appear, or the loop would end
        // too early.
        while (client.App.Root.Descendants<UIPopupPanel>().FirstOrDefault() is { } gifts)
        {
            client.RunFor(0.4f);
            client.Click(Assert.IsType<Button>(gifts.CloseButton));
            client.WaitUntil(() => gifts.IsDestroyed);
            client.RunFor(1);
        }
        Assert.True(client.CanReach(client.Lobby.btnPvp));
    }
}
