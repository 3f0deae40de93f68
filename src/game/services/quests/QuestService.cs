using System.Text.Json;
using Quillbrook.Game.Data.Cloud;

namespace Quillbrook.Game.Services.Quests;

/// <summary>The quests' cloud calls. "userId" signs each of them; "playerId" names the player whom it is about.</summary>
public static class QuestService
{
    /// <summary>Both lists are empty after a failure.</summary>
    public static async Task<QuestLists> GetPlayerQuestList(int userId, string playerId) =>
        QuestLists.Of(await Send(About("getPlayerQuests", userId, playerId).WithTimezone()));

    /// <summary>Yields the player's quests of every kind; none after a failure.</summary>
    public static async Task<List<PlayerQuestData>> RerollPlayerQuest(int userId, string playerId, string type) =>
        QuestLists.Of(await Send(About("refreshPlayerQuest", userId, playerId).With("type", type))).Quests;

    /// <summary>Code 409 means that the reward was collected before.</summary>
    public static Task<CloudReply> GetPlayerQuestReward(int userId, string playerId, int questId) =>
        Send(About("getPlayerQuestReward", userId, playerId).With("questId", questId));

    public static Task<CloudReply> GetPlayerQuestBonusReward(int userId, string playerId, int questBonusId) =>
        Send(About("getPlayerQuestBonusReward", userId, playerId).With("questBonusId", questBonusId));

    public static Task<CloudReply> UnlockPlayerQuestList(int userId, List<QuestUnlockData> questKeyList) =>
        Report(SignedCall.To("unlockPlayerQuests", userId), questKeyList);

    /// <param name="kept">Keeps a report that is not heard on the device, to be sent again at the next Home.</param>
    public static Task<CloudReply> UnlockPlayerQuestList(
        int userId, string playerId, List<QuestUnlockData> questKeyList, bool kept = false) =>
        Report(About("unlockPlayerQuests", userId, playerId), questKeyList, kept);

    public static Task<CloudReply> UnlockPlayerQuestAndGetReward(int userId, string playerId, QuestUnlockData questKey) =>
        Send(About("unlockPlayerQuestAndGetReward", userId, playerId)
            .With("data", JsonSerializer.Serialize(questKey, JsonUtils.Options)));

    private static SignedCall About(string function, int userId, string playerId) =>
        SignedCall.To(function, userId).With("playerId", playerId);

    private static Task<CloudReply> Report(SignedCall call, List<QuestUnlockData> reports, bool kept = false)
    {
        call.With("data", JsonUtils.ToJson(reports.ToArray())).WithRemoteVer();
        return kept ? call.SendKept() : call.Send();
    }

    private static Task<CloudReply> Send(SignedCall call) => call.WithRemoteVer().Send();
}
