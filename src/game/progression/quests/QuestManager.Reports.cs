using Quillbrook.Game.Data.Cloud;
using Quillbrook.Game.Services.Quests;

namespace Quillbrook.Game.Progression.Quests;

// A report that fails is lost: it is not sent again, and the player is not told.
public sealed partial class QuestManager
{
    private readonly List<QuestUnlockData> tempQuestUnlockDataList = [];

    /// <summary>One report for each line that holds a legendary dice. Nothing is sent.</summary>
    public static List<QuestUnlockData> GetUnlockQuestCollectDice(IEnumerable<SpellBookReward> rewards) =>
        DiceManager.Instance.CollectReports(rewards);

    /// <summary>Reports one occurrence, without waiting.</summary>
    public void UnlockQuest(string key, string type) => UnlockQuests([new QuestUnlockData(key, type)]).Forget();

    public Task UnlockQuest(string key, string type, int progress, ProgressType progressType) =>
        UnlockQuests([new QuestUnlockData(key, type, progress, progressType)]);

    public Task UnlockQuest(string playerId, string key, string type) => UnlockQuests(playerId, [new QuestUnlockData(key, type)]);

    public Task UnlockQuest(string playerId, string key, string type, int progress, ProgressType progressType) =>
        UnlockQuests(playerId, [new QuestUnlockData(key, type, progress, progressType)]);

    /// <summary>Sends a batch in one request, and yields whether it was counted. An empty one is not sent.</summary>
    public async Task<bool> UnlockQuests(List<QuestUnlockData>? records) =>
        records is not { Count: > 0 } || Receive(await QuestService.UnlockPlayerQuestList(Me.userId, records), isOwn: true);

    /// <summary>Sends a batch on behalf of a player: the one who is signed in, or the opponent.</summary>
    public async Task UnlockQuests(string playerId, List<QuestUnlockData>? records)
    {
        if (records is { Count: > 0 })
            Receive(await QuestService.UnlockPlayerQuestList(Me.userId, playerId, records), isOwn: playerId == Me.id);
    }

    /// <summary>
    /// Sends a battle's batch on behalf of a player, the one who is signed in or the opponent. One that is not heard is kept on
    /// the device and sent again at the next Home, where it is counted once.
    /// </summary>
    public async Task ReportBattle(string playerId, List<QuestUnlockData> records)
    {
        if (records.Count > 0)
            Receive(await QuestService.UnlockPlayerQuestList(Me.userId, playerId, records, kept: true), isOwn: playerId == Me.id);
    }

    /// <summary>Queues reports for the next <see cref="UnlockTempQuests"/>.</summary>
    public void AddTempQuestUnlockDataList(IEnumerable<QuestUnlockData> records) => tempQuestUnlockDataList.AddRange(records);

    /// <summary>Sends the queue and these reports as one batch.</summary>
    public Task UnlockTempQuests(List<QuestUnlockData>? newTempQuests)
    {
        List<QuestUnlockData> batch = [.. tempQuestUnlockDataList, .. newTempQuests ?? []];
        tempQuestUnlockDataList.Clear();
        return UnlockQuests(batch);
    }

    private bool Receive(CloudReply reply, bool isOwn)
    {
        if (!reply.IsSuccess)
            return false;

        var changed = reply.Result.GetList<QuestStatus>("questStatus");
        foreach (var quest in changed.Where(quest => quest.status == QuestStatus.Completed))
            InAppEventManager.Log($"unlock_quest_{quest.type}", "quest_id", quest.id);
        if (isOwn)
            UpdatePlayerQuestList(QuestLists.Of(reply));
        return true;
    }

    // Class-ups are reported as they happen. Once after each sign-in, this catches up on those that never were.
    private void CheckDiceClassUpAchievement()
    {
        var preferences = App.Current.Preferences;
        if (!RemoteDataManager.Instance.gameConfigNode.new_achievement_trigger
            || preferences.GetInt(UserData.PLAYER_ACHIEVEMENT_DICECLASSUP_CHECK) != 0)
            return;

        UnlockQuests(DiceQuests.MilestoneCounts(DiceManager.Instance.AllDice.Select(dice => (dice.rare, dice.level)))).Forget();
        preferences.Set(UserData.PLAYER_ACHIEVEMENT_DICECLASSUP_CHECK, 1);
    }
}
