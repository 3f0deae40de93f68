/*
 * Lists past battles as rows, each showing the other player. init fills the list at once if
 * HistoryManager is idle; otherwise it turns on the loading spinner and sets waiting, and Update
 * polls until the refresh ends. InitBattleHistory then copies the records, and RowOf turns each
 * into a row or skips it. The waiting flag also records that this panel owes the spinner a
 * switch-off, which either CheckRefreshFinished or OnDestroy performs.
 */
using Quillbrook.Game.Social.Settings;

namespace Quillbrook.Game.Social.History;

/// <summary>The player's last ten battles of every mode. It waits behind the spinner while the lobby is still reading them.</summary>
public sealed class BattleHistoryPanel : SettingPanel
{
    private const float ListHeight = 1240;

    private readonly Column content;
    private bool waiting;

    public BattleHistoryPanel()
    {
        content = new Column(Space.Small) { Width = InnerWidth };
        // Scrolling stays off until ShowBattleHistory has put something in the list.
        scrollView = new ScrollView(content) { CanScroll = false }.Sized(InnerWidth, ListHeight);
        Frame.With(scrollView);
    }

    public ScrollView scrollView { get; }
    public IReadOnlyList<HistoryData> historyList { get; private set; } = [];
    public IEnumerable<BattleHistoryUI> rows => content.Children.OfType<BattleHistoryUI>();

    public override void init(SettingMenu? settings)
    {
        base.init(settings);
        panelName = "battle_history";
        Title = Text("BATTLE_HISTORY_PANEL_TITLE");
        if (HistoryManager.Instance.refreshing)
        {
            ConnectionLoadingUI.Instance.Enable(true);
            waiting = true;
        }
        else
        {
            InitBattleHistory();
        }
    }

    public void InitBattleHistory()
    {
        // Takes a copy, so that later additions to or removals from the manager's list do not
        // alter what this panel shows.
        historyList = [.. HistoryManager.Instance.historyList];
        ShowBattleHistory(LocalDataManager.Instance.playerData.id);
        // Reported after the list is filled, so records from before the failure can still be seen
        // behind the message.
        if (HistoryManager.Instance.loadFailed)
            ErrorMessageUI.Show(Text("TEXT_HISTORY_LOAD_FAILED"));
    }

    protected override void Update() => CheckRefreshFinished();

    /// <summary>Fills the list once the lobby's read has ended, however it ended.</summary>
    private void CheckRefreshFinished()
    {
        if (!waiting || HistoryManager.Instance.refreshing)
            return;
        // Cleared before the fill, so that the next Update does not build the list again and
        // OnDestroy leaves the spinner alone.
        waiting = false;
        ConnectionLoadingUI.Instance.Enable(false);
        InitBattleHistory();
    }

    private void ShowBattleHistory(string playerId)
    {
        content.DestroyChildren();
        foreach (var record in historyList)
        {
            if (RowOf(record, playerId) is { } row)
                content.Add(row);
        }

        if (historyList.Count == 0)
            content.Add(new Label(TextStyle.Body, Text("TEXT_HISTORY_EMPTY")) { Width = InnerWidth, Height = 160 });
        scrollView.CanScroll = true;
    }

    /// <summary>
    /// Returns null, and so no row, when the other player's data is missing or the game type is
    /// neither PvP nor PvE.
    /// </summary>
    private BattleHistoryUI? RowOf(HistoryData record, string playerId)
    {
        // The other player sits at index 1 if this player is first, and at index 0 if not. An
        // empty list makes this false, and the lookup at 0 then finds nothing.
        var meFirst = record.playerGameDataList.FirstOrDefault()?.playerId == playerId;
        if (record.playerGameDataList.ElementAtOrDefault(meFirst ? 1 : 0) is not { } other)
            return null;
        var row = new BattleHistoryUI(InnerWidth);
        switch (record.gameType)
        {
            // The winner is stored as a position in the player list: a player in second place has
            // won when it is 1.
            case HistoryService.Pvp: row.Init(record.winner == (meFirst ? 0 : 1), other); break;
            case HistoryService.Pve: row.Init(record.topWave, other); break;
            default: return null;
        }

        return row;
    }

    /// <summary>
    /// A panel closed during the wait gets no further Update to turn the spinner off, so it is done
    /// here.
    /// </summary>
    protected override void OnDestroy()
    {
        if (waiting)
            ConnectionLoadingUI.Instance.Enable(false);
    }
}
