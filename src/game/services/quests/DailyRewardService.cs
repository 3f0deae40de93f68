using System.Globalization;
using Quillbrook.Platform;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Quests;

/// <summary>Draws the day's three free rewards, keeps them in the player's document and marks them collected.</summary>
public static class DailyRewardService
{
    private const string Field = "dailyRewardList";

    private static PlayerData Me => LocalDataManager.Instance.playerData;

    /// <summary>A set from any other date has expired, also from a later one: the clock or the zone has changed.</summary>
    public static bool CheckPlayerDailyRewardExpired(List<DailyRewardData> list) =>
        list.Count == 0 || App.Current.Clock.ToLocal(list[0].createDate).Date != WorldTime.localTime.Date;

    /// <summary>Draws and stores a new set: coins, gems and copies of a Basic dice. A failure leaves the old set.</summary>
    public static async Task RandomPlayerDailyRewards()
    {
        var documents = await Backend.Current.Database.Find(Query.On(Collections.DailyRewards));
        var rows = documents.Select(document => new DailyRewardData(document)).ToLookup(row => row.type);

        var (coin, gem, dice) = (Draw(rows["coin"]), Draw(rows["gem"]), Draw(rows["basicStone"]));
        (coin.id, gem.id, dice.id) = (1, 2, 3);
        dice.itemId = Draw(DiceManager.Instance.GetDiceIdListByRare(DiceRare.Basic)).ToString(CultureInfo.InvariantCulture);
        await UpdatePlayerDailyRewardList([coin, gem, dice]);
    }

    /// <summary>Replaces the stored set, dated by the server.</summary>
    public static async Task UpdatePlayerDailyRewardList(List<DailyRewardData> list)
    {
        var entries = list.ConvertAll(reward => reward.ToPlayerItemDict());
        entries.ForEach(entry => entry["createDate"] = FieldValue.ServerTime);
        var stored = await PlayerService.UpdateOwn(new DocMap { [Field] = DocMap.Indexed(entries) });

        var created = stored.GetTime($"{Field}.0.createDate") ?? DateTime.UnixEpoch;
        list.ForEach(reward => reward.createDate = created);
        Me.dailyRewardList = list;
    }

    /// <summary>True only if this call stored the claim: grant after that. A failed write throws and claims nothing.</summary>
    public static async Task<bool> CollectPlayerDailyReward(int index)
    {
        var reward = Me.dailyRewardList[index];
        if (reward.didCollect)
            return false;

        // Marked at once, so that a second click while the write is under way claims nothing.
        reward.didCollect = true;
        try
        {
            await PlayerService.UpdateOwn(new DocMap { [$"{Field}.{index}.didCollect"] = true });
            return true;
        }
        catch
        {
            reward.didCollect = false;
            throw;
        }
    }

    private static T Draw<T>(IEnumerable<T> choices) => choices.ToList() is { Count: > 0 } all
        ? all[App.Current.Random.Range(0, all.Count)]
        : throw new InvalidOperationException("A daily reward has nothing to be drawn from.");
}
