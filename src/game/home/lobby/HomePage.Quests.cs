using Quillbrook.Game.Progression.Quests;

namespace Quillbrook.Game.Home.Lobby;

public sealed partial class HomePage
{
    private static readonly TimeSpan QuestReloadPause = TimeSpan.FromMinutes(3);

    private DateTime lastQuestPaneRefreshTime;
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

    private void ReloadStaleQuests()
    {
        if (!startRefreshQuest || !QuestManager.Instance.needRefresh)
            return;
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
