/*
 * Previews a special chest as blocks of dice and grants it from the button. Init builds the blocks
 * and wires the button; pressing it closes the popup, then runs OpenBook, then the caller's
 * specialCallback.
 */
namespace Quillbrook.Game.Shop.Previews;

/// <summary>Lists the dice of a special chest that is given away, and hands it over.</summary>
public sealed class SpecialSpellBookPreivew : BookPreview
{
    public void Init(string id, bool enabled, Action? specialCallback, Action? closeCallback)
    {
        this.closeCallback = closeCallback;
        var chest = Books.GetSpecialSpellBookContent(id);
        // The item_1 picks form the first block, and item_2 adds one for each rarity, because a
        // block takes its title from its first known dice.
        IEnumerable<SpecialSpellBookPick>[] groups =
            [chest.item_1, .. chest.item_2.GroupBy(pick => DiceManager.Instance.GetDiceData(pick.id)?.rare)];
        ShowBook(id, groups.Where(picks => picks.Any()).Select(picks => NewSet().Init(picks)));
        SetPayButton(Text("BTN_GET"), enabled, () => OpenBook(id), specialCallback);
    }

    private static void OpenBook(string id) =>
        BookOpening.LogOpened(id, BookOpening.Grant(Books.GetSpecialChest(id, iap: false), id));
}
