namespace Quillbrook.Game.Progression.Quests;

/// <summary>Passes the reports of the dice collection and the books on to the quests of whoever is signed in.</summary>
public sealed class QuestFeature : IFeature, IQuestSink
{
    public void Register(App app) => app.Provide<IQuestSink>(this);

    public Task UnlockQuests(List<QuestUnlockData> reports) => QuestManager.Instance.UnlockQuests(reports);

    public Task UnlockTempQuests(List<QuestUnlockData> reports) => QuestManager.Instance.UnlockTempQuests(reports);
}
