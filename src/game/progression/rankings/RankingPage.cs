/*
 * Shows one leaderboard at a time and reloads it whenever another is chosen. Entering the page, or
 * a RANKINGS_REFRESHED event, leads through PreLoadRankingList to CheckRankingUpdated, which
 * Update repeats while isLoading is set. Once the manager has finished refreshing, SetRanking
 * picks this week's PvP board and starts LoadContent in the background with the container and row
 * type of that mode. curRankContentType is the shared state: the mode, period and week are worked
 * out from it, and a running load compares it with its own board to learn whether it was
 * overtaken.
 */
using Quillbrook.Game.Services.Mail;
using Quillbrook.Game.Services.Rankings;
using Quillbrook.Protocol;
using static Quillbrook.Game.Services.Rankings.RankingManager;

namespace Quillbrook.Game.Progression.Rankings;

/// <summary>The leaderboards: PvP or co-op, each of all time, this week or last week.</summary>
public sealed partial class RankingPage : Page
{
    private bool isLoading;

    /// <summary>Each co-op board follows the PvP board of its period.</summary>
    public enum RankContentType
    {
        /// <summary>
        /// The numeric order is relied on: PvP boards are odd, and the co-op board of the same
        /// period is one higher, such as PVP_WEEKLY_NOW = 3 and PVE_WEEKLY_NOW = 4.
        /// </summary>
        NONE, PVP_AllTIME, PVE_ALLTIME, PVP_WEEKLY_NOW, PVE_WEEKLY_NOW, PVP_WEEKLY_LAST, PVE_WEEKLY_LAST,
    }

    public RankContentType curRankContentType { get; private set; }

    private static RankingManager Rankings => RankingManager.Instance;

    private bool isPvp => (int)curRankContentType % 2 == 1;

    private bool isAllTime => curRankContentType is RankContentType.PVP_AllTIME or RankContentType.PVE_ALLTIME;

    private bool isCurWeek => curRankContentType is RankContentType.PVP_WEEKLY_NOW or RankContentType.PVE_WEEKLY_NOW;

    private GameType Mode => isPvp ? GameType.pvp : GameType.pve;

    private RankingPeriodData? Week => isAllTime ? null : Rankings.Period(isCurWeek);

    public static bool RankingRewardAvailable() => MailManager.Instance.HasWaitingRankingReward;

    public override Task init()
    {
        inited = true;
        return Task.CompletedTask;
    }

    public override void enterPage()
    {
        base.enterPage();
        PreLoadRankingList();
        SetRewardShortcut();
    }

    /// <summary>Starts over on this week's PvP board, as soon as the rankings are not being refreshed.</summary>
    public void PreLoadRankingList()
    {
        (curRankContentType, isLoading) = (RankContentType.NONE, true);
        // Called at once, so a board opens without waiting for Update when nothing is refreshing.
        // The NONE set above lets SetRanking through even if this week's PvP board was already
        // showing.
        CheckRankingUpdated();
    }

    public void SetRanking(RankContentType type)
    {
        if (type == curRankContentType)
            return;

        // Set before the heading and the load, because both the choice of container and the values
        // that LoadContent captures are read from it.
        curRankContentType = type;
        SetHeadingPart();
        var load = isPvp
            ? LoadContent(pvpContainer, (entry, place) => new PvpRankInfo(entry, place), "pvp_ranking_menu")
            : LoadContent(pveContainer, (entry, place) => new PveRankInfo(entry, place), "coop_ranking_menu");
        load.InBackground("Loading a leaderboard");
    }

    public void SetRewardShortcut() => btnRankingRewardShortcut.Active = RankingRewardAvailable();

    protected override void OnEnable() => EventManager.StartListening(EventData.RANKINGS_REFRESHED, PreLoadRankingList);

    protected override void OnDisable() => EventManager.StopListening(EventData.RANKINGS_REFRESHED, PreLoadRankingList);

    protected override void Update()
    {
        if (isLoading)
            CheckRankingUpdated();
    }

    // The whole board is away while none is chosen, so that its tabs cannot be pressed.
    private void CheckRankingUpdated()
    {
        isLoading = Rankings.refreshing;
        (loadingIcon.Active, board.Active) = (isLoading, !isLoading);
        if (!isLoading)
            SetRanking(RankContentType.PVP_WEEKLY_NOW);
    }

    /// <summary>
    /// Adding 1 turns a PvP board into its co-op partner: on PVE_ALLTIME, choosing PVP_WEEKLY_NOW
    /// (3) gives 4, PVE_WEEKLY_NOW.
    /// </summary>
    private void ChoosePeriod(RankContentType pvpBoard) => SetRanking(isPvp ? pvpBoard : pvpBoard + 1);

    /// <summary>
    /// Steps back to the PvP board of the period, then adds the tab, 0 for PvP or 1 for co-op. From
    /// PVE_WEEKLY_LAST (6), tab 0 gives 6 - 1 + 0 = 5, PVP_WEEKLY_LAST.
    /// </summary>
    private void ChooseMode(int tab) => SetRanking((isPvp ? curRankContentType : curRankContentType - 1) + tab);

    // A load that another choice has overtaken shows nothing: its rows would stand under the wrong heading.
    private async Task LoadContent<T>(RankListScrollViewContainer<T> container, Func<RankingData, int, T> infoOf, string button)
        where T : RankInfo
    {
        // Captured before the first await, as the selection may change during it.
        var (chosen, week) = (curRankContentType, Week);
        container.SetLoadingIcon(true);
        container.ShowSelfRank(!isAllTime);
        container.SetLoadingSelfRankIcon(true);
        objNoRankingHints.Active = false;

        // Tells the catch block which request failed: the list itself, or only the player's own
        // place after the rows were shown.
        var isListed = false;
        // A BackendException of an overtaken load passes the filter below and is logged by
        // InBackground, so it leaves the newer board's display alone.
        try
        {
            var entries = await Rankings.GetRankingList(isAllTime ? RankingType.all_time : RankingType.weekly, Mode, isCurWeek);
            if (IsOvertaken())
                return;
            container.UpdateScrollViewContent([.. entries.Select((entry, index) => infoOf(entry, index + 1))]);
            (objNoRankingHints.Active, isListed) = (entries.Count == 0, true);

            // All-time boards have no week and so ask for no own place. Mode can be read again
            // here because the check above has just found the board unchanged.
            var own = week is null ? null : await Rankings.GetSelfRanking(RankingType.weekly, Mode, week.id);
            if (IsOvertaken())
                return;
            container.SetSelfRank(own is var (place, ownEntry) ? infoOf(ownEntry, place) : null);
            InAppEventManager.LogClick(button);
        }
        catch (BackendException error) when (!IsOvertaken())
        {
            // Said where the rows would be, in place of spinners that would turn for ever; another board, or coming back to
            // the page, reads again.
            Log.Warn($"Loading a leaderboard failed: {error.Message}");
            container.ShowSelfRank(false);
            // The rows are already up and stay; only the player's own row is taken away.
            if (isListed)
                return;
            container.SetLoadingIcon(false);
            (lbNoRankingHints.Text, objNoRankingHints.Active) = (Text("TEXT_RANKING_LOAD_FAILED"), true);
        }

        bool IsOvertaken() => IsDestroyed || curRankContentType != chosen;
    }

    private void OnRankingRewardPromptClick()
    {
        // The rewards are weekly ones even when an all-time board is showing; only the mode,
        // compared by its enum name, narrows them.
        var rows = RemoteDataManager.Instance.GetRemoteList<RemoteRankingReward>(RemoteConfigs.ranking_reward_list)
            .Where(row => row.rankingType == Leaderboards.Weekly && row.gameType == $"{Mode}");
        var (title, description) = isPvp
            ? (Text("TEXT_RANKING_PVP_REWARD_POPUP_TITLE"), Text("TEXT_WEEKLY_PVP_RANKING_REWARD_HINTS"))
            : (Text("TEXT_RANKING_CO-OP_REWARD_POPUP_TITLE"), Text("TEXT_WEEKLY_PVE_RANKING_REWARD_HINTS"));
        new RankingRewardListPopup(rows, title, description).Open();
    }
}
