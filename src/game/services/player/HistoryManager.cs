namespace Quillbrook.Game.Services.Player;

/// <summary>The signed-in player's latest matches, as they were last read.</summary>
public sealed class HistoryManager : IPlayerScoped
{
    private const int MatchesKept = 10;

    public static HistoryManager Instance => App.Current.Singleton<HistoryManager>();

    /// <summary>Newest first.</summary>
    public List<HistoryData> historyList { get; private set; } = [];

    /// <summary>The history panel waits behind a spinner while this is set, so a failed read clears it too.</summary>
    public bool refreshing { get; set; }

    /// <summary>Whether the last read failed, so that what is listed may be out of date.</summary>
    public bool loadFailed { get; private set; }

    /// <summary>A failed read throws, and leaves the list as it was.</summary>
    public async Task<bool> RefreshList()
    {
        refreshing = true;
        loadFailed = true;
        try
        {
            historyList = await HistoryService.GetHistoryList(LocalDataManager.Instance.playerData.id, "", MatchesKept);
            loadFailed = false;
            return true;
        }
        finally
        {
            refreshing = false;
        }
    }
}
