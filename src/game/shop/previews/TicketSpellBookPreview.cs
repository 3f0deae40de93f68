/*
 * Sells a spell book for tickets instead of gems. Init fills the inherited preview, shows a
 * progress bar of tickets held against the cost, and wires the pay button to OpenBook, which
 * awaits the exchange and logs the click and the opened book once dice come back.
 */
namespace Quillbrook.Game.Shop.Previews;

/// <summary>Shows the book that PvP or co-op tickets add up to, and opens it for them.</summary>
public sealed class TicketSpellBookPreview : BookPreview
{
    public void Init(SpellBookType spellBook, int cost, bool isPvp, Action? closeCallback, bool isLegendaryRateUp)
    {
        var book = new TicketExchange(spellBook, cost, isPvp);
        var popup = $"spellbook_popup_{(isPvp ? "pvp" : "coop")}_battle_menu";
        // The log is appended to the caller's callback and so runs after it; with a null callback
        // the sum is the log alone.
        this.closeCallback = closeCallback + (() => InAppEventManager.LogClick($"exit_{popup}"));
        this.isLegendaryRateUp = isLegendaryRateUp;
        var content = Books.GetSpellBookContent(spellBook);
        ShowBook(content, NewSet().Init(content.copys, BookOdds.OfTicketBook(content)));
        SetPayButton(Text("BTN_GET"), book.IsAffordable, () => OpenBook(book, $"confirm_{popup}").Forget());

        var tickets = new ProgressBar(book.IsAffordable ? Ramp.Green : Ramp.Orange, InnerWidth / 2, 52).Show(book.Tickets, cost);
        tickets.Icon = isPvp ? Sprite.Art("ticket-pvp") : Sprite.Art("ticket-coop");
        Frame.Add(tickets).SiblingIndex = payBtn.SiblingIndex;
    }

    private static async Task OpenBook(TicketExchange book, string button)
    {
        // A null result ends here, so that neither event is logged for a book that gave no dice.
        if (await book.Open() is not { } dice)
            return;
        BookOpening.Log("button_click", "button", button, dice);
        BookOpening.LogOpened(book.IsPvp ? nameof(SpellBookType.Pvp) : nameof(SpellBookType.Coop), dice);
    }
}
