using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Shop.Model;

public sealed partial class ShopManager
{
    /// <summary>Mirrors in memory what a reply says the server has granted. Nothing is saved.</summary>
    /// <returns>The lines of the reveal: coins, gems, then the dice.</returns>
    public static List<SpellBookReward> ConvertJSONNodeToSpellBookRewardsAndUpdatePlayerData(DocMap result)
    {
        var lines = ConvertJSONNodeToSpellBookRewardsAndUpdatePlayerData(result, out var reported);
        reported.Forget();
        return lines;
    }

    /// <inheritdoc cref="ConvertJSONNodeToSpellBookRewardsAndUpdatePlayerData(DocMap)"/>
    /// <param name="reported">The report of the legendary dice that came, which the caller may wait for.</param>
    public static List<SpellBookReward> ConvertJSONNodeToSpellBookRewardsAndUpdatePlayerData(DocMap result, out Task reported)
    {
        List<SpellBookReward> lines = [];
        if (result.Get<int?>("totalCoin") is { } coin)
        {
            LocalDataManager.Instance.AddLocalCoin(coin);
            lines.Add(new SpellBookReward(GameCurrency.Coin, coin));
        }

        if (result.Get<int?>("totalGem") is { } gem)
        {
            LocalDataManager.Instance.AddLocalGem(gem);
            lines.Add(new SpellBookReward(GameCurrency.Gem, gem));
        }

        if (lines.Count > 0)
            EventManager.TriggerEvent(EventData.BALANCE_CHANGED);

        var dice = result.GetList<SpellBookReward?>("rewards").OfType<SpellBookReward>().ToList();
        reported = GetUnlockQuestCollectDice(dice) is { Count: > 0 } reports && App.Current.TryGet<IQuestSink>() is { } quests
            ? quests.UnlockQuests(reports)
            : Task.CompletedTask;
        DiceManager.Instance.AddLocalDiceCopySet(dice);
        return [.. lines, .. dice];
    }

    /// <summary>One report for each line that holds a legendary dice.</summary>
    public static List<QuestUnlockData> GetUnlockQuestCollectDice(IEnumerable<SpellBookReward> rewards) =>
        DiceManager.Instance.CollectReports(rewards);
}
