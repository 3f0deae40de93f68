/*
 * Turns the player's daily entries into rewards and claims them by their position in the list.
 * CollectDailyReward stores the claim first, and only then grants the reward, reports it and
 * refreshes the home page, so a failed claim gives nothing.
 */
using Quillbrook.Game.Services.Quests;

namespace Quillbrook.Game.Progression.Logins;

/// <summary>Hands out the day's three free rewards.</summary>
public static class DailyRewardManager
{
    public static IReadOnlyList<DailyRewardData> Rewards => LocalDataManager.Instance.playerData.dailyRewardList;

    /// <summary>
    /// Counts the entries not yet collected: 3 of 3 while none has been taken, and 0 once all have.
    /// </summary>
    public static int GetPlayerDailylRewardCollectNum() => Rewards.Count(reward => !reward.didCollect);

    /// <summary>
    /// Any type besides coin and gem is taken as a dice, named by the entry's itemId.
    /// </summary>
    public static GameRewardData ContentsOf(DailyRewardData entry) => entry.type switch
    {
        "coin" => new(GameRewardData.Currency, nameof(GameCurrency.Coin), entry.qty),
        "gem" => new(GameRewardData.Currency, nameof(GameCurrency.Gem), entry.qty),
        _ => new(GameRewardData.Stone, entry.itemId, entry.qty),
    };

    /// <summary>Claims the coins (0), the gems (1) or the dice (2), and yields whether they were given.</summary>
    public static async Task<bool> CollectDailyReward(int index)
    {
        var entry = Rewards[index];
        if (!await RewardClaims.Store(() => DailyRewardService.CollectPlayerDailyReward(index)))
            return false;
        RewardClaims.LogCollected($"daily_reward_{entry.type}_collect_battle_menu", RewardClaims.Grant(ContentsOf(entry)));
        InAppEventManager.Log("daily_reward", "reward", entry.type == "basicStone" ? "stone" : entry.type);
        PageManager.Instance?.homePage.PageRefresh();
        return true;
    }
}
