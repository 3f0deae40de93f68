/*
 * Opens the battle-mode panel for PVP or PVE and keeps its ad offer in step with the page. The
 * selectPanel field is set while the panel is open and cleared by its Closed event, so there is
 * one at a time, and an update without a panel does nothing.
 */
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Game.Opponents.Search;

namespace Quillbrook.Game.Home.Lobby;

public sealed partial class HomePage
{
    private SelectPanel? selectPanel;

    public void LoadToPVPScene() => OpenSelectPanel(GameMode.PVP);

    public void LoadToCoopScene() => OpenSelectPanel(GameMode.PVE);

    private void OpenSelectPanel(GameMode mode)
    {
        // Without a matchmaking manager nothing opens, and no message is shown.
        if (selectPanel is not null || NetworkLobbyManager.Instance is not { } matchmaking)
            return;

        selectPanel = new SelectPanel(mode, matchmaking).Open();
        selectPanel.Closed += OnSelectPanelClose;
        UpdateSelectPanel();
    }

    private void OnSelectPanelClose() => selectPanel = null;

    /// <summary>Chooses the one ad that the open panel offers.</summary>
    private void UpdateSelectPanel()
    {
        switch (selectPanel?.curGameMode)
        {
            case GameMode.PVP when IsPvpAdRewardAvailable():
                selectPanel.ShowPvpAdRewardsBonus(pvpBonusRewardedAdBtnOnClick);
                break;
            // The refill goes first: with no plays left it wins even when the bonus is available
            // too.
            case GameMode.PVE when IsCoopAdRefillTicketAvailable():
                selectPanel.ShowCoopAdRefillTicket(pveMatchRewardedAdBtnOnClick);
                break;
            case GameMode.PVE when IsCoopAdRewardAvailable():
                selectPanel.ShowCoopAdRewardsBonus(pveMatchBonusBtnOnClick);
                break;
            default:
                selectPanel?.HideAdRewardButton();
                break;
        }
    }
}
