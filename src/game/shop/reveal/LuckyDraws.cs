using Quillbrook.Game.Shop.Model;

namespace Quillbrook.Game.Shop.Reveal;

/// <summary>Draws from the lucky book and gives the player the dice.</summary>
public static class LuckyDraws
{
    public static string BookOf(int count) =>
        count == ChestCatalogue.LuckySetSize ? nameof(SpellBookType.LuckyExtra) : nameof(SpellBookType.Lucky);

    /// <summary>Takes the gems on the device and draws. Short of them, it says so and gives nothing.</summary>
    /// <param name="bookFirst">Reports the opened book ahead of the gems spent, as more draws bought in the reveal do.</param>
    public static List<SpellBookReward>? Buy(int count, int cost, bool bookFirst = false)
    {
        if (LocalDataManager.Instance.playerData.gem < cost)
        {
            ErrorMessageUI.Show(Text("TEXT_NOT_ENOUGH_GEM"));
            return null;
        }
        if (cost > 0)
            LocalDataManager.Instance.UseGem(cost);
        EventManager.TriggerEvent(EventData.BALANCE_CHANGED);
        return Grant(count, cost, bookFirst);
    }

    /// <param name="gemsSpent">What has been paid already, for the quests to hear of.</param>
    /// <param name="bookFirst">Reports the opened book ahead of the gems spent.</param>
    public static List<SpellBookReward> Grant(int count, int gemsSpent, bool bookFirst = false)
    {
        var isSet = count == ChestCatalogue.LuckySetSize;
        // A single draw reports itself.
        List<QuestUnlockData> opened = isSet ? [new QuestUnlockData("OpenBook", BookOf(count))] : [];
        var spent = SpendReports(gemsSpent);
        List<QuestUnlockData> reports = bookFirst ? [.. opened, .. spent] : [.. spent, .. opened];
        var rewards = isSet ? SpellBookManager.Instance.GetLuckyChestSet(count) : SpellBookManager.Instance.GetLuckySpellBook();
        DiceManager.Instance.AddDiceCopySet(rewards, reports).InBackground(nameof(LuckyDraws));
        return rewards;
    }

    public static List<QuestUnlockData> SpendReports(int gems) => gems > 0 ? [new("SpendGem", "", gems, ProgressType.add)] : [];
}
