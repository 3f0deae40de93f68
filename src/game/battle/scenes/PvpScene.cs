using Quillbrook.Game.Battle.Camps;

namespace Quillbrook.Game.Battle.Scenes;

/// <summary>A PvP battle, against a bot or in a room.</summary>
public sealed class PvpScene : DuelScene
{
    public PvpScene(IBoardBot? bot)
        : base(bot)
    {
        // Camp skills cost nothing to fire, so they are for trying out only.
        if (bot is not null && AppConfig.IsDev)
            Add(new CampSkillBar(Boards[0].diceBoard)).SiblingIndex = ResultPage.SiblingIndex;
        Add(new GameManager(this)
        {
            banner = Banner,
            resultPage = ResultPage,
            bossPanelUI = Add(new DrawBossPanel()),
            warningPanel = Add(new BossWarningPanel()),
        });
    }
}
