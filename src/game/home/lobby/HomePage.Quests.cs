using Quillbrook.Game.Progression.Quests;

namespace Quillbrook.Game.Home.Lobby;

public sealed partial class HomePage
{
    private static readonly TimeSpan QuestReloadPause = TimeSpan.FromMinutes(3);

    private DateTime lastQuestPaneRefreshTime;
    private DateTimeOffset? reloadedForEndOf;
    private bool startRefreshQuest;

    public void RefreshQuestNotification() => btnQuest.Dot.Active = QuestManager.Instance.GetPlayerQuestCollectNum() > 0;

    /// <summary>Reloads the quests, unless closing their panel did so in the last few minutes.</summary>
    public void QuestPanelRefreshQuestListOnClose()
    {
        RefreshQuestNotification();
        if (lastQuestPaneRefreshTime > App.Clock.UtcNow)
            return;
        lastQuestPaneRefreshTime = App.Clock.UtcNow + QuestReloadPause;
        RefreshQuestManager().InBackground(nameof(RefreshQuestManager));
    }

    protected override void OnEnable() => EventManager.StartListening(EventData.QUESTS_CHANGED, RefreshQuestNotification);

    protected override void OnDisable() => EventManager.StopListening(EventData.QUESTS_CHANGED, RefreshQuestNotification);

    protected override void FixedUpdate() => ReloadStaleQuests();

    /// <summary>
    /// Once the day or the week of the quests held is over, loads the new ones: once for each period, should the server not
    /// have dealt them yet; closing the quest panel loads them again. True while a load runs.
    /// </summary>
    public bool ReloadQuestsOfEndedPeriod()
    {
        var quests = QuestManager.Instance;
        if (!quests.refreshing && quests.EndedPeriod(WorldTime.serverTime) is { } ended && ended != reloadedForEndOf)
        {
            reloadedForEndOf = ended;
            RefreshQuestManager().InBackground(nameof(RefreshQuestManager));
        }

        return quests.refreshing;
    }

    private void ReloadStaleQuests()
    {
        if (!startRefreshQuest)
            return;
        if (!QuestManager.Instance.needRefresh)
        {
            ReloadQuestsOfEndedPeriod();
            return;
        }

        QuestManager.Instance.needRefresh = false;
        RefreshQuestManager().InBackground(nameof(RefreshQuestManager));
    }

    private async Task RefreshQuestManager()
    {
        var quests = QuestManager.Instance;
        quests.refreshing = true;
        try
        {
            await quests.GetPlayerQuestList();
            RefreshQuestNotification();
        }
        finally
        {
            quests.refreshing = false;
        }
    }
}
