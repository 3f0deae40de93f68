/*
 * Shows rewards in panels added to the page manager. One ShowChestReward takes an opened book and
 * only displays it; the other takes an id, pays with tickets and refreshes the home page.
 */
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Game.Shop.Reveal;

namespace Quillbrook.Game.Home;

// A reveal only shows what its caller has granted already. With nothing to show, none opens and no callback runs.
public sealed partial class PageManager
{
    public void ShowChestReward(SpellBook? spellbook, string id)
    {
        if (spellbook is not null)
            Add(new SpellBookRewardPanel()).Init(spellbook, id).ShowPanel();
    }

    public void LuckyChestReward(List<SpellBookReward> rewards, int count) => BookOpening.RevealDraws(count, rewards);

    public void ShowRewarded(List<SpellBookReward> rewardList, Action? closeCb = null)
    {
        if (rewardList.Count > 0)
            Add(new SpellBookRewardPanel()).Init(rewardList, closeCb);
    }

    public void ShowRewardWithOpenSpellBookAnimation(List<SpellBookReward> rewardList, string bookId, Action? closeCb = null)
    {
        // An empty list also means that closeCb never runs.
        if (rewardList.Count > 0)
            Add(new SpellBookRewardPanel()).Init(rewardList, bookId, closeCb).ShowPanel();
    }

    public void ShowGetStone(int id, bool isNew, int count)
    {
        // Ids of zero or below stand for no stone.
        if (id <= 0)
            return;
        var view = Add(new GetStonePreivew());
        view.Init(id, isNew, count);
        view.Show();
    }

    public void ShowRewardedDice((int Id, int Copies) dice)
    {
        var panel = Add(new DiceRewardPanel());
        // The panel takes a list, so the single die is wrapped in one.
        panel.SetRewardList([new SpellBookReward(dice.Id, dice.Copies)]);
        panel.ShowPanel();
    }

    /// <summary>Opens the "Pvp" or "Coop" book for its tickets with no preview. Short of them, it does nothing.</summary>
    public async Task ShowChestReward(string spellbookId)
    {
        // The price comes from the home page's own book. Other ids, known or not, give null and
        // end the method quietly.
        var exchange = ChestCatalogue.KindNamed(spellbookId) switch
        {
            SpellBookType.Pvp => new TicketExchange(SpellBookType.Pvp, homePage.pvpBook.Cost, IsPvp: true),
            SpellBookType.Coop => new TicketExchange(SpellBookType.Coop, homePage.pveBook.Cost, IsPvp: false),
            _ => null,
        };
        // The exchange is opened only if it is affordable, and the page is refreshed only if
        // opening returned a result.
        if (exchange is { IsAffordable: true } && await exchange.Open() is not null)
            homePage.PageRefresh();
    }
}
