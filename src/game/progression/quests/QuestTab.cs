using Quillbrook.Platform.Devices;

namespace Quillbrook.Game.Progression.Quests;

/// <summary>What one tab of the quest panel lists, and in which order.</summary>
public static class QuestTab
{
    public const int Daily = 0, Weekly = 1, Achievements = 2;

    public static readonly string[] Kinds = [QuestKind.Daily, QuestKind.Weekly, QuestKind.Achievement];

    /// <summary>
    /// The quests of a kind: those to claim first, then those under way, then the claimed ones; by id within each.
    /// The achievement of linking an account is left out where that kind of account cannot be linked.
    /// </summary>
    public static List<PlayerQuestData> Listing(IEnumerable<PlayerQuestData> quests, string kind, DevicePlatform platform, bool canLinkApple) =>
    [
        .. quests
            .Where(quest => quest.type == kind && quest.questDetail.id == quest.questId)
            .Where(quest => kind != QuestKind.Achievement || IsOffered(quest.questId, platform, canLinkApple))
            .OrderBy(quest => quest.didCollectReward)
            .ThenBy(quest => quest.progress < quest.totalProgress)
            .ThenBy(quest => quest.questId),
    ];

    /// <summary>Whether a tab has something to claim, on its list or on its bonus track.</summary>
    public static bool HasClaimable(QuestManager quests, string kind) =>
        quests.playerQuestList.Exists(quest => quest.type == kind && quest.questDetail.id == quest.questId && quest.IsClaimable)
        || quests.playerBonusQuestList.Exists(track => track.type == kind && track.HasClaimableStep);

    private static bool IsOffered(int questId, DevicePlatform platform, bool canLinkApple) => platform switch
    {
        DevicePlatform.Android => questId != QuestData.IosLinkId,
        DevicePlatform.Ios => questId != QuestData.AndroidLinkId && (canLinkApple || questId != QuestData.IosLinkId),
        _ => true,
    };
}
