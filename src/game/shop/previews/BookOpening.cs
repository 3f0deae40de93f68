using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Reveal;

namespace Quillbrook.Game.Shop.Previews;

/// <summary>Opens a book that has been paid for or given: rolls it, grants it and starts its reveal.</summary>
public static class BookOpening
{
    /// <summary>Gives the dice that came out, for the analytics.</summary>
    /// <param name="gemsSpent">What was paid, for the quests to hear of.</param>
    public static List<SpellBookReward> Open(SpellBookType type, int gemsSpent = 0)
    {
        if (type is SpellBookType.Lucky or SpellBookType.LuckyExtra)
        {
            var count = type == SpellBookType.Lucky ? 1 : ChestCatalogue.LuckySetSize;
            return RevealDraws(count, LuckyDraws.Grant(count, gemsSpent));
        }
        var dice = SpellBookManager.Instance.GetChestRewards(type.ToString()) is { } book ? Grant(book, type.ToString()) : [];
        App.Current.TryGet<IQuestSink>()?.UnlockTempQuests(LuckyDraws.SpendReports(gemsSpent)).InBackground(nameof(BookOpening));
        return dice;
    }

    public static List<SpellBookReward> Grant(SpellBook book, string id)
    {
        SpellBookManager.Instance.SaveChest(book);
        new SpellBookRewardPanel().Open().Init(book, id).ShowPanel();
        return book.AllDice();
    }

    public static List<SpellBookReward> RevealDraws(int count, List<SpellBookReward> rewards)
    {
        if (rewards.Count > 0)
            new SpellBookRewardPanel().Open().Init(count, rewards).ShowPanel();
        return rewards;
    }

    public static void LogOpened(string bookId, List<SpellBookReward> dice) => Log("open_spellbook", "spellbook", bookId, dice);

    public static void Log(string eventName, string key, string value, List<SpellBookReward> dice)
    {
        var diceList = string.Join(',', dice.Select(line => $"{line.id}:{line.numberOfCopy}"));
        InAppEventManager.Log(eventName, key, value, ["balance", "dice_list"], ["", diceList]);
    }
}
