using Quillbrook.Game.Shop.Reveal;

namespace Quillbrook.Game.Shop.Previews;

/// <summary>Shows the chances of the lucky book, and sells or hands over one draw or eleven.</summary>
public sealed class LuckySpellBookPreivew : BookPreview
{
    /// <summary>For sale. The player must hold more gems than the price.</summary>
    public void Init(
        int count, int cost, Action? specialCallback = null, Action? closeCallback = null, bool isLegendaryRateUp = false)
    {
        InitBook(count, closeCallback, isLegendaryRateUp);
        SetPayButton("", cost < Player.gem, () => OpenBook(count, cost), specialCallback);
        ShowGemPrice(cost);
    }

    /// <summary>Given by a reward screen.</summary>
    /// <param name="isClientOpenBook">Without it the popup only closes, and the caller's action grants the draws.</param>
    public void Init(
        int count, bool enable, Action? specialCallback, Action? closeCallback, bool isClientOpenBook, bool isLegendaryRateUp)
    {
        InitBook(count, closeCallback, isLegendaryRateUp);
        SetPayButton(Text("BTN_GET"), enable, isClientOpenBook ? () => OpenBook(count, cost: 0) : null, specialCallback);
    }

    private void InitBook(int count, Action? closeCallback, bool isLegendaryRateUp)
    {
        (this.closeCallback, this.isLegendaryRateUp) = (closeCallback, isLegendaryRateUp);
        var isSet = count == ChestCatalogue.LuckySetSize;
        var (rates, content) = Books.GetLuckyDrawBookContent();
        // Eleven draws show their pile of books under the one book's name.
        var cover = isSet ? nameof(SpellBookType.LuckyExtra) : null;
        ShowBook(nameof(SpellBookType.Lucky), [NewSet().Init(content.copys, rates)], cover);
        var titles = new Column(Space.Tiny) { Width = InnerWidth }.With(
            new Label(TextStyle.Heading, TextAt("LUCKY_DRAW_TITLE", isSet ? 2 : 1)),
            new Label(TextStyle.Section.OfSize(32), TextAt("LUCKY_DRAW_TITLE", 0)) { Active = isSet });
        Frame.Add(titles).SiblingIndex = bookIcon.SiblingIndex + 1;
    }

    private static void OpenBook(int count, int cost)
    {
        if (LuckyDraws.Buy(count, cost) is { } rewards)
            BookOpening.LogOpened(LuckyDraws.BookOf(count), BookOpening.RevealDraws(count, rewards));
    }
}
