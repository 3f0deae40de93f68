/*
 * Turns a book's kind into granted dice and a reveal panel, and logs what came out. Open sends the
 * lucky kinds to LuckyDraws and the others to SpellBookManager; both paths grant first and then go
 * through Reveal, which may wait. The dice are returned without waiting for the panel, so callers
 * can log them at once.
 */
using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Reveal;

namespace Quillbrook.Game.Shop.Previews;

/// <summary>Opens a book that has been paid for or given: rolls it, grants it and starts its reveal.</summary>
public static class BookOpening
{
    /// <summary>Gives the dice that came out, for the analytics.</summary>
    /// <param name="gemsSpent">What was paid, for the quests to hear of.</param>
    /// <param name="beforeReveal">Waits until the reveal may be shown; the dice are granted at once.</param>
    public static List<SpellBookReward> Open(SpellBookType type, int gemsSpent = 0, Func<Task>? beforeReveal = null)
    {
        var reveal = beforeReveal ?? (() => Task.CompletedTask);
        if (type is SpellBookType.Lucky or SpellBookType.LuckyExtra)
        {
            // Lucky is one draw and LuckyExtra a whole set. LuckyDraws.Grant is handed the gems
            // spent, and this branch returns before the quest report below.
            var count = type == SpellBookType.Lucky ? 1 : ChestCatalogue.LuckySetSize;
            return RevealDraws(count, LuckyDraws.Grant(count, gemsSpent), reveal);
        }
        var book = SpellBookManager.Instance.GetChestRewards(type.ToString());
        // Without a book the list is empty and no panel opens, yet the quest report still goes
        // out.
        var dice = book is null ? [] : Grant(book, type.ToString(), reveal);
        App.Current.TryGet<IQuestSink>()?.UnlockTempQuests(LuckyDraws.SpendReports(gemsSpent)).InBackground(nameof(BookOpening));
        return dice;
    }

    public static List<SpellBookReward> Grant(SpellBook book, string id) => Grant(book, id, () => Task.CompletedTask);

    public static List<SpellBookReward> RevealDraws(int count, List<SpellBookReward> rewards) =>
        RevealDraws(count, rewards, () => Task.CompletedTask);

    private static List<SpellBookReward> Grant(SpellBook book, string id, Func<Task> beforeReveal)
    {
        // Saving comes before the reveal, so a long wait delays only the panel, not the grant.
        SpellBookManager.Instance.SaveChest(book);
        Reveal(beforeReveal, () => new SpellBookRewardPanel().Open().Init(book, id).ShowPanel());
        return book.AllDice();
    }

    private static List<SpellBookReward> RevealDraws(int count, List<SpellBookReward> rewards, Func<Task> beforeReveal)
    {
        // With no rewards, the panel is not opened and beforeReveal is not called.
        if (rewards.Count > 0)
            Reveal(beforeReveal, () => new SpellBookRewardPanel().Open().Init(count, rewards).ShowPanel());
        return rewards;
    }

    private static void Reveal(Func<Task> beforeReveal, Action show)
    {
        var ready = beforeReveal();
        // A finished wait shows the panel before this method returns; otherwise it opens in the
        // background once the wait ends.
        if (ready.IsCompleted)
            show();
        else
            ShowWhen(ready, show).InBackground("The book's reveal");

        static async Task ShowWhen(Task ready, Action show)
        {
            await ready;
            show();
        }
    }

    public static void LogOpened(string bookId, List<SpellBookReward> dice) => Log("open_spellbook", "spellbook", bookId, dice);

    public static void Log(string eventName, string key, string value, List<SpellBookReward> dice)
    {
        // Two lines, id 12 with 3 copies and id 15 with 1, become "12:3,15:1".
        var diceList = string.Join(',', dice.Select(line => $"{line.id}:{line.numberOfCopy}"));
        InAppEventManager.Log(eventName, key, value, ["balance", "dice_list"], ["", diceList]);
    }
}
