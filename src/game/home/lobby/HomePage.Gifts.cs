/*
 * Opens the reward panels over the current page, each a new panel that is given this page by its
 * constructor or Init.
 */
using Quillbrook.Game.Progression.Arena;
using Quillbrook.Game.Progression.Logins;
using Quillbrook.Game.Progression.Trophies;

namespace Quillbrook.Game.Home.Lobby;

public sealed partial class HomePage
{
    public void OpenRankArenaPanel() => new RankArenaPanel().Open(PageManager.Current).Init(this);

    public void OpenRankArenaPanel(int rank) => new RankArenaPanel().Open(PageManager.Current).Init(this, rank);

    public void OpenTrophyPanel() => new TrophyPanel(this).Open(PageManager.Current);

    public void OpenDailyBonusPanel() => new DailyBonusPanel().Open(PageManager.Current).Init(this, null);

    /// <summary>
    /// The callback is handed on to the panel: the arrival sequence passes its next step here,
    /// while a click on the shortcut passes none.
    /// </summary>
    public void OpenNewbieLoginPanel(Action? closePanelCallback = null) =>
        new NewbiewBonusPanel().Open(PageManager.Current).Init(this, closePanelCallback);

    public void OpenSpecialLoginBonusPanel(Action? closePanelCallback = null) =>
        new SpecialLoginBonusPanel().Open(PageManager.Current).Init(this, closePanelCallback);
}
