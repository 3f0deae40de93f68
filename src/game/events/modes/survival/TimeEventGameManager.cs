using Quillbrook.Game.Progression.Quests;

namespace Quillbrook.Game.Events.Modes.Survival;

/// <summary>Time survival, which is also the weekly challenge that quests ask for.</summary>
public sealed class TimeEventGameManager(EventScene scene)
    : SurvivalGameManager(scene, new TimeEventResultPanel(Icons.Glyph("hourglass"), Ramp.Teal))
{
    protected override float? Conclude()
    {
        QuestManager.Instance.UnlockQuest("CompleteWeeklyChallenge", "");
        return base.Conclude();
    }
}
