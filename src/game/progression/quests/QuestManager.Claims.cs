using Quillbrook.Game.Data.Cloud;
using Quillbrook.Game.Services.Quests;
using Quillbrook.Game.Shop.Model;

namespace Quillbrook.Game.Progression.Quests;

// The server grants and stores every quest reward; the device only mirrors what the reply says it gave.
public sealed partial class QuestManager
{
    private const int Collected = 200, CollectedBefore = 409;

    /// <summary>Claims a finished quest. 409 means that it was claimed before: it is marked, and nothing is shown.</summary>
    public async Task<int> GetQuestReward(PlayerQuestData questData)
    {
        var reply = await QuestService.GetPlayerQuestReward(Me.userId, Me.id, questData.questId);
        if (reply.IsSuccess)
            await Grant(reply, questData.questDetail.rewards, null);
        if (reply.Code is Collected or CollectedBefore)
        {
            questData.didCollectReward = true;
            UpdatePlayerQuestData(questData);
            EventManager.TriggerEvent(EventData.QUESTS_CHANGED);
        }
        return reply.Code;
    }

    /// <summary>Claims a step of a bonus track. The caller marks the step.</summary>
    public async Task<bool> GetQuestBonusReward(PlayerQuestBonusData questData)
    {
        var reply = await QuestService.GetPlayerQuestBonusReward(Me.userId, Me.id, questData.questBonusId);
        if (!reply.IsSuccess)
            return false;
        await Grant(reply, questData.questBonusDetail?.rewards ?? [], null);
        PageManager.Instance?.homePage.PageRefresh();
        return true;
    }

    /// <summary>Counts one watched ad for the ad quest and takes what the server pays for it.</summary>
    /// <param name="getRewardEndCb">Runs once the reveal has closed, or at once when there is nothing to reveal.</param>
    public async Task<bool> UnlockAndGetQuestReward(PlayerQuestData questData, Action? getRewardEndCb)
    {
        var reply = await QuestService.UnlockPlayerQuestAndGetReward(Me.userId, Me.id, QuestUnlockData.WatchedQuestAd);
        if (!reply.IsSuccess)
        {
            getRewardEndCb?.Invoke();
            return false;
        }
        await Grant(reply, questData.questDetail.rewards, getRewardEndCb);
        PageManager.Instance?.homePage.PageRefresh();
        return true;
    }

    private async Task Grant(CloudReply reply, GameRewardData[] definition, Action? revealClosed)
    {
        var book = definition is [{ type: GameRewardData.Chest } first, ..] ? first.itemId : null;
        var lines = ShopManager.ConvertJSONNodeToSpellBookRewardsAndUpdatePlayerData(reply.Result, out var collected);
        await collected;
        PageManager.Current.topBar.Refresh();

        if (lines.Count == 0)
            revealClosed?.Invoke();
        else if (book is null)
            PageManager.Current.ShowRewarded(lines, revealClosed);
        else
            PageManager.Current.ShowRewardWithOpenSpellBookAnimation(lines, book, revealClosed);
        if (book is not null)
            UnlockQuest("OpenBook", book);
    }
}
