namespace Quillbrook.Game.Shop.Previews;

/// <summary>Lists the dice of a special chest that is given away, and hands it over.</summary>
public sealed class SpecialSpellBookPreivew : BookPreview
{
    /// <param name="isClientOpenBook">Without it the popup only closes, and the caller's action grants the chest.</param>
    public void Init(string id, bool enabled, Action? specialCallback, Action? closeCallback, bool isClientOpenBook = true)
    {
        this.closeCallback = closeCallback;
        var chest = Books.GetSpecialSpellBookContent(id);
        IEnumerable<SpecialSpellBookPick>[] groups =
            [chest.item_1, .. chest.item_2.GroupBy(pick => DiceManager.Instance.GetDiceData(pick.id)?.rare)];
        ShowBook(id, groups.Where(picks => picks.Any()).Select(picks => NewSet().Init(picks)));
        SetPayButton(Text("BTN_GET"), enabled, isClientOpenBook ? () => OpenBook(id) : null, specialCallback);
    }

    private static void OpenBook(string id) =>
        BookOpening.LogOpened(id, BookOpening.Grant(Books.GetSpecialChest(id, iap: false), id));
}
