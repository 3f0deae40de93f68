using Quillbrook.Game.Data.Cloud;

namespace Quillbrook.Game.Services.Quests;

/// <summary>A player's quests, with their dates parsed, and bonus tracks.</summary>
public sealed record QuestLists(List<PlayerQuestData> Quests, List<PlayerQuestBonusGroupData> Tracks)
{
    /// <summary>Both are empty unless the reply is a success.</summary>
    public static QuestLists Of(CloudReply reply)
    {
        var result = reply.IsSuccess ? reply.Result : [];
        var quests = result.GetList<PlayerQuestData>("quests");
        quests.ForEach(quest => quest.ParseDateTime());
        return new QuestLists(quests, result.GetList<PlayerQuestBonusGroupData>("questBonus"));
    }
}
