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

    /// <summary>A failed read throws, and leaves the list as it was.</summary>
    public async Task<bool> RefreshList()
    {
        refreshing = true;
        try
        {
            historyList = await HistoryService.GetHistoryList(LocalDataManager.Instance.playerData.id, "", MatchesKept);
            return true;
        }
        finally
        {
            refreshing = false;
        }
    }
}
