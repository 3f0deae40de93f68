namespace Quillbrook.Game.Data.Collection;

/// <summary>Where the collection reports quest progress. The quests provide one to the App.</summary>
public interface IQuestSink
{
    /// <summary>Sends these reports; nothing for an empty list.</summary>
    Task UnlockQuests(List<QuestUnlockData> reports);

    /// <summary>Sends these reports together with those that are queued.</summary>
    Task UnlockTempQuests(List<QuestUnlockData> reports);
}
