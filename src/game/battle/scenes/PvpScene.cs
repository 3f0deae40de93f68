namespace Quillbrook.Game.Battle.Scenes;

/// <summary>A PvP battle, against a bot or in a room.</summary>
public sealed class PvpScene : DuelScene
{
    public PvpScene(IBoardBot? bot)
        : base(bot) => Add(new GameManager(this)
        {
            banner = Banner,
            resultPage = ResultPage,
            bossPanelUI = Add(new DrawBossPanel()),
            warningPanel = Add(new BossWarningPanel()),
        });
}
