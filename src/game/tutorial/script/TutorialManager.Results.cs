using Quillbrook.Game.Services.Mail;

namespace Quillbrook.Game.Tutorial.Script;

// The guide's words on the result, the end of the lesson, and the way out of it.
public sealed partial class TutorialManager
{
    public const int LastBattleStep = 15;
    public const int LastStep = 18;

    /// <summary>Moves through the guide's words on the result; the last of them ends the lesson.</summary>
    public void TutorialResultStep(bool win)
    {
        var step = ++Progress.step;
        Log.Info($"{StepLine} {step}");
        var tag = win ? "TUTORIAL_WIN" : "TUTORIAL_LOSE";
        switch (step)
        {
            case LastBattleStep + 1:
                noticeEnabled = false;
                StopNoticeEffect();
                (nextText.enable, needToShowNext) = (false, true);
                speakPanel.Cover(true);
                ShowText(TextAt(tag, 0));
                btn.ReceivesPointer = true;
                btn.Only(() => TutorialResultStep(win));
                DrawOnTop(btn);
                btn_Skip.Active = false;
                break;
            case LastBattleStep + 2:
                (nextText.enable, needToShowNext) = (false, true);
                ChangeThen(() => ChangeText(TextAt(tag, 1)));
                break;
            case LastStep:
                nextText.enable = false;
                ChangeThen(() =>
                {
                    speakPanel.Active = false;
                    btn.ReceivesPointer = false;
                });
                FinishTutorial(haveReward: true);
                break;
        }
    }

    /// <summary>Stores that the battle is behind the player; without the reward, which a skip forgoes, it leaves at once.</summary>
    public void FinishTutorial(bool haveReward)
    {
        Progress.stage = TutorialStage.Name;
        Progress.SaveTutorialStage();
        InAppEventManager.Log("tutorial", "stage", "gamescene");
        if (haveReward)
            GetRewardMail();
        else
            App.Scenes.Load(SceneNames.Home);
    }

    public void SkipTutorial()
    {
        InAppEventManager.LogClick("skip_tutorial");
        var question = new TextMessageUI().Open(this);
        question.Layer = QuestionLayer;
        question.Init(Text("TEXT_SKIP_TUTORIAL"), ConfirmSkip, () => InAppEventManager.LogClick("back_tutorial"));
    }

    private static void GetRewardMail() =>
        MailService.AddPlayerMail(LocalDataManager.Instance.playerData.userId, MailData.TutorialRewardId, isPublic: false)
            .InBackground(nameof(GetRewardMail));

    private void ConfirmSkip()
    {
        // The battle may have ended while the question was open; its result then stands.
        if (Progress.step > LastBattleStep)
            return;
        FinishTutorial(haveReward: false);
        InAppEventManager.LogClick("confirm_tutorial");
        InAppEventManager.Log("tutorial", "stage", "skip");
    }
}
