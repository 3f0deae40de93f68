namespace Quillbrook.Game.Data.Collection;

/// <summary>Where the collection reports quest progress. The quests provide one to the App, so the collection need not know them.</summary>
public interface IQuestSink
{
    /// <summary>Sends these reports; nothing for an empty list.</summary>
    Task UnlockQuests(List<QuestUnlockData> reports);

    /// <summary>Sends these reports together with those that are queued.</summary>
    Task UnlockTempQuests(List<QuestUnlockData> reports);
}
