/*
 * Sets the lobby up once and redraws it on each visit. The guarded init fills the ticket books,
 * subscribes to the team panel and prepares the badges. After that enterPage reloads stale quests
 * and hands over to PageRefresh, while enterPageAnimationDone holds back the tutorial, or else a
 * pending push link, and the collecting of a result until the page has arrived. The shown ticket
 * counts live in the two books, whose setter redraws them.
 */
using Quillbrook.Game.Tutorial;

namespace Quillbrook.Game.Home.Lobby;

/// <summary>The lobby: the way into a battle, the two ticket books, and shortcuts to whatever has a gift waiting.</summary>
public sealed partial class HomePage : Page
{
    private readonly MenuBar menubar;
    private readonly HomeTopUIManager topBar;
    private readonly BlockPanel blockPanel;

    /// <summary>The tickets that the book shows, which lag behind the player's while a battle's are landing.</summary>
    public int pvpCardNum => pvpBook.Tickets;

    /// <inheritdoc cref="pvpCardNum"/>
    public int pveCardNum => pveBook.Tickets;

    private static RemoteGameConfig Config => RemoteDataManager.Instance.gameConfigNode;

    public override Task init()
    {
        // A repeated call ends here, so FieldDeck is subscribed to TeamSelected once and the books
        // are not reset to the player's full counts.
        if (inited)
            return Task.CompletedTask;
        (pvpBook.Tickets, pveBook.Tickets) = (Player.pvpCardNum, Player.pveCardNum);
        topBar.Refresh();
        teamPanel.Init(menubar);
        teamPanel.TeamSelected += FieldDeck;
        PreRollResult();
        SetPvp_CoopSpellBookRateUpTag();
        if (!TutorialCountManager.Instance.IsInLobbySteps)
            StartTimer();
        logo_conceWin.Init(Player.pvpConsecWin);
        // The streak shows from the second win in a row: 1 hides it, 2 shows it.
        logo_conceWin.enable = Player.pvpConsecWin > 1;
        ShowArena();
        SetSpecialLoginBonusBtnIcon();
        inited = true;
        return Task.CompletedTask;
    }

    /// <summary>
    /// Also called by SkinPage.Close, so it has to bear running again without a new init.
    /// </summary>
    public override void enterPage()
    {
        base.enterPage();
        startRefreshQuest = true;
        ReloadStaleQuests();
        if (needRefreshPvePlayCount)
            RefreshPvePlay();
        needRefreshPvePlayCount = false;
        PageRefresh();
    }

    public override void exitPage()
    {
        base.exitPage();
        startRefreshQuest = false;
    }

    public override void enterPageAnimationDone()
    {
        base.enterPageAnimationDone();
        IsArrivalOver = true;
        if (TutorialCountManager.Instance is { enabled: true } tutorial)
            ContinueTutorial(tutorial.stage);
        else
            FollowPendingPushLink();
        CollectResult();
    }

    public override void PageRefresh()
    {
        roadController.Init();
        ReFreshReward();
        UpdateNewbieBonus();
        UpdateSpecialLoginBonus();
        UpdateEventShortcut();

        UpdateArenaReward();
        teamPanel.UpdateTeams();
        FieldDeck();
    }

    /// <summary>
    /// Takes a change, not a total: with 7 shown, 3 gives 10 and the setter redraws the book as
    /// ready.
    /// </summary>
    public void UpdatePvpTickets(int value) => pvpBook.Tickets += value;

    public void UpdatePveTickets(int value) => pveBook.Tickets += value;

    private void SetPvp_CoopSpellBookRateUpTag()
    {
        pvpBook.RateUpTag.Active = Config.enable_pvp_spellbook_rate_up;
        pveBook.RateUpTag.Active = Config.enable_coop_spellbook_rate_up;
    }

    private void OpenTickBookPreview(bool isPvp)
    {
        var book = isPvp ? pvpBook : pveBook;
        // The preview reads the rate-up state off the tag, so the tag has to be set from the
        // config first, as init does.
        PageManager.Current.ShowTicketSpellBookPreview(isPvp ? "Pvp" : "Coop", book.Cost, isPvp, book.RateUpTag.Active);
        InAppEventManager.LogClick($"spellbook_{(isPvp ? "pvp" : "coop")}_battle_menu");
    }
}
