using Quillbrook.Game.Battle.Scenes;
using Quillbrook.Game.Tutorial.Script;

namespace Quillbrook.Game.Tutorial.Battle;

/// <summary>The tutorial battle: the player's lesson board against the tutorial's bot, with the guide over both.</summary>
public sealed class TutorialScene : DuelScene
{
    public TutorialScene(IBoardBot bot)
        : base(bot, new TutorialDiceBoard(Palette.OwnBoard), canGiveUp: false)
    {
        Banner.ShowTitle(Text("TEXT_TUTORIAL_TITLE"));
        Lesson = Add(new TutorialManager(Boards[0], Boards[1], Controls.spawnDiceButton));
        Add(new TutorialGameManager(this) { banner = Banner, resultPage = ResultPage });
    }

    public TutorialManager Lesson { get; }
}
