using Quillbrook.Game.Application;
using Quillbrook.Game.Battle.Results;
using Quillbrook.Game.Progression.Arena;
using Quillbrook.Game.Tutorial;
using Quillbrook.Game.Tutorial.Lobby;
using Quillbrook.Game.Tutorial.Script;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Kit;

public sealed partial class Client
{
    /// <summary>The lesson of the tutorial battle.</summary>
    public TutorialManager Lesson => App.Find<TutorialManager>() ?? throw new InvalidOperationException("Not in the tutorial.");

    public int TutorialStep => TutorialCountManager.Instance.step;

    /// <summary>A new player, who has chosen a language and accepted the terms, at the first words of the tutorial.</summary>
    public static Client InTutorial(ClientOptions? options = null) => SignedIn(options, NewPlayer).EnterTutorial();

    /// <summary>What a player who has not yet played the tutorial has in their record.</summary>
    public static DocMap NewPlayer => new() { ["tutorialStage"] = TutorialStage.Battle };

    public Client EnterTutorial()
    {
        TutorialCountManager.Instance.RefreshTutorialStage();
        LoadScene(SceneNames.Tutorial);
        WaitForLessonWords();
        return this;
    }

    /// <summary>Waits until the guide says something, or the lesson points somewhere.</summary>
    public void WaitForLessonWords(float seconds = 120) => WaitUntil(IsLessonWaitingForPlayer, seconds, "the lesson to ask for something");

    /// <summary>Whether the lesson waits for a tap, a summon, a drag or a power-up that a player can give it now.</summary>
    public bool IsLessonWaitingForPlayer()
    {
        if (App.Find<TutorialManager>() is not { } lesson || lesson.speakPanel.Clips.IsPlaying)
            return false;
        return lesson.nextText.IsShown || (lesson.finger.IsShown && lesson.finger.PointsAt is not null);
    }

    /// <summary>Does what the lesson shows: a tap where its ring is or anywhere, or the finger's press or drag.</summary>
    public void FollowLesson()
    {
        var lesson = Lesson;
        var finger = lesson.finger;
        if (finger is { IsShown: true, PointsAt: { } from })
        {
            if (finger.DragsTo is { } to)
                Drag(from, to, frames: 12);
            else
                Click(from);
        }
        else if (lesson.targetShowPoint.IsShown)
        {
            Click(lesson.targetShowPoint.WorldPosition);
        }
        else
        {
            Click(lesson.speakPanel.tutorialText.WorldBounds.Center);
        }
        RunFor(0.3f);
    }

    /// <summary>Follows the lesson until it has reached a step, letting the battle run where the lesson watches it.</summary>
    public void FollowLessonTo(int step, float seconds = 300)
    {
        WaitUntil(
            () =>
            {
                if (TutorialStep >= step)
                    return true;
                if (IsLessonWaitingForPlayer())
                    FollowLesson();
                return false;
            },
            seconds,
            $"step {step} of the lesson");
    }

    /// <summary>Plays free play to its result, and taps through the guide's last words to the result page's button.</summary>
    public void FinishLesson() => Click(FinishLessonButTheLastTap().nextBtn);

    /// <summary>Plays free play to its result and taps through the guide's last words, leaving the result page's button.</summary>
    public PvpResultPage FinishLessonButTheLastTap()
    {
        FollowLessonTo(TutorialManager.LastBattleStep);
        new AutoPlayer(this).PlayUntil(() => TutorialStep > TutorialManager.LastBattleStep);
        FollowLessonTo(TutorialManager.LastStep);
        return App.Find<PvpResultPage>() ?? throw new InvalidOperationException("No result page.");
    }

    /// <summary>Types a name into the tutorial's name panel and waits for the server's word on it.</summary>
    public TutorialChangeNamePanel TypeTutorialName(string name)
    {
        var panel = WaitFor<TutorialChangeNamePanel>();
        RunFor(0.4f);
        Click(panel.nameInputField);
        Type(name);
        PressKey(Key.Enter);
        Settle();
        return panel;
    }

    /// <summary>Chooses a name and keeps the country: the two panels that follow the tutorial battle.</summary>
    public void ChooseNameAndCountry(string name)
    {
        var names = TypeTutorialName(name);
        Click(names.payBtn);
        WaitUntil(() => names.IsDestroyed);
        var countries = WaitFor<TutorialChangeCountryPanel>();
        RunFor(0.4f);
        Click(countries.btn_confirm);
        WaitUntil(() => countries.IsDestroyed);
    }

    /// <summary>Presses where the gift's finger points, claims the arena's first gift, and waits for the lobby that follows.</summary>
    public void ClaimTutorialGift()
    {
        var overlay = WaitFor<TutorialRankArenaRewardPanel>();
        Vector2? point = null;
        WaitUntil(() => (point = overlay.tutorialFinger is { IsShown: true } finger ? finger.PointsAt : null) is not null);
        Click(point ?? Vector2.Zero);
        var arena = WaitFor<RankArenaPanel>();
        RunFor(0.4f);
        Click(arena.btn_collect);
        CollectReveal();
        WaitUntil(() => overlay.IsDestroyed);
        WaitForHome();
    }
}
