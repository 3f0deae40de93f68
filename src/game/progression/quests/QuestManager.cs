using Quillbrook.Game.Services.Quests;

namespace Quillbrook.Game.Progression.Quests;

/// <summary>Reports the player's progress to the server, which counts it, and keeps the quests that come back.</summary>
public sealed partial class QuestManager : IPlayerScoped
{
    private readonly List<QuestData> questList = RemoteDataManager.Instance.GetRemoteList<QuestData>(RemoteConfigs.quest_list);

    private readonly List<QuestBonusData> questBonusList =
        RemoteDataManager.Instance.GetRemoteList<QuestBonusData>(RemoteConfigs.quest_bonus_list);

    public QuestManager() => CheckDiceClassUpAchievement();

    public static QuestManager Instance => App.Current.Singleton<QuestManager>();

    /// <summary>The lobby reloads the quests when it finds this set.</summary>
    public bool needRefresh { get; set; } = true;

    /// <summary>The lobby is loading the quests; the quest panel waits for that.</summary>
    public bool refreshing { get; set; }

    public List<PlayerQuestData> playerQuestList { get; private set; } = [];
    public List<PlayerQuestBonusGroupData> playerBonusQuestList { get; private set; } = [];

    private static PlayerData Me => LocalDataManager.Instance.playerData;

    public static void DestroySelf() => App.Current.Drop<QuestManager>();

    /// <summary>Loads the quests and the bonus tracks. A failed load leaves both empty.</summary>
    public async Task<List<PlayerQuestData>> GetPlayerQuestList()
    {
        try
        {
            UpdatePlayerQuestList(await QuestService.GetPlayerQuestList(Me.userId, Me.id));
            return playerQuestList;
        }
        finally
        {
            refreshing = false;
        }
    }

    /// <summary>Asks for other daily or weekly quests. After a refusal they stay as they were.</summary>
    public async Task<List<PlayerQuestData>> RerollPlayerQuest(string type)
    {
        if (await QuestService.RerollPlayerQuest(Me.userId, Me.id, type) is { Count: > 0 } quests)
            UpdatePlayerQuestList(new QuestLists(quests, playerBonusQuestList));
        refreshing = false;
        return playerQuestList;
    }

    /// <summary>The end of the earliest day or week over by then among the quests held: the server has dealt new ones.</summary>
    public DateTimeOffset? EndedPeriod(DateTime serverTime)
    {
        // The lobby asks at every step: a plain loop keeps that free of garbage.
        DateTimeOffset? earliest = null;
        foreach (var quest in playerQuestList)
        {
            var isOver = quest.endDate != "" && quest.endDateTime.UtcDateTime <= serverTime;
            if (isOver && (earliest is not { } found || quest.endDateTime < found))
                earliest = quest.endDateTime;
        }

        return earliest;
    }

    /// <summary>How many quests can be claimed; 1 if none can but a bonus step.</summary>
    public int GetPlayerQuestCollectNum() => Math.Max(
        playerQuestList.Count(quest => quest.type != QuestKind.DailyExtra && quest.IsClaimable),
        playerBonusQuestList.Exists(track => track.HasClaimableStep) ? 1 : 0);

    public void UpdatePlayerQuestData(PlayerQuestData quest) =>
        Replace(playerQuestList, quest, known => known.questId == quest.questId);

    public void UpdatePlayerQuestBonusData(PlayerQuestBonusData step) =>
        playerBonusQuestList.ForEach(track => Replace(track.list, step, known => known.questBonusId == step.questBonusId));

    private static void Replace<T>(List<T> records, T record, Predicate<T> isSame)
    {
        if (records.FindIndex(isSame) is >= 0 and var index)
            records[index] = record;
    }

    private void UpdatePlayerQuestList(QuestLists lists)
    {
        playerQuestList =
        [
            .. from quest in lists.Quests
               join row in questList on quest.questId equals row.id
               select quest with { questDetail = row },
        ];
        foreach (var step in lists.Tracks.SelectMany(track => track.list))
            step.questBonusDetail = questBonusList.Find(row => row.id == step.questBonusId);
        playerBonusQuestList = lists.Tracks;
        EventManager.TriggerEvent(EventData.QUESTS_CHANGED);
    }
}
