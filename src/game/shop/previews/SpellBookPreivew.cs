using Quillbrook.Game.Application.Ui.Effects;

namespace Quillbrook.Game.Shop.Previews;

/// <summary>Shows what a book of a kind can give, and sells it or hands it over.</summary>
public sealed class SpellBookPreivew : BookPreview
{
    private const int Ok = 200;
    private const int ShortOfGems = 402;
    private const int ShortOfEventTickets = 1402;
    private const string EventTicket = "event_ticket";

    private SpellBookType spellBook;
    private int cost;
    private Action<int>? openBookCallback;

    /// <summary>Only to look at.</summary>
    public void InitPreview(SpellBookType type)
    {
        spellBook = type;
        var content = Books.GetSpellBookContent(type);
        ShowBook(content, NewSet().Init(content, BookOdds.Of(content)));
    }

    /// <summary>For sale, for gems.</summary>
    /// <param name="openBookCallback">Is told how the purchase went: 200, or the server's refusal.</param>
    public void Init(
        SpellBookType type, int cost, Action? specialCallback = null, Action? closeCallback = null,
        Action<int>? openBookCallback = null, bool isLegendaryRateUp = false)
    {
        (this.cost, this.closeCallback, this.openBookCallback) = (cost, closeCallback, openBookCallback);
        this.isLegendaryRateUp = isLegendaryRateUp;
        InitPreview(type);
        SetPayButton(Text("TEXT_FREE"), Player.gem >= cost, StartOpening, specialCallback);
        if (cost > 0)
            ShowGemPrice(cost);
    }

    /// <summary>Given by a reward screen.</summary>
    /// <param name="isClientOpenBook">Without it the popup only closes, and the caller's action grants the book.</param>
    public void Init(
        SpellBookType type, bool enabled, Action? specialCallback, Action? closeCallback, Action<int>? openBookCallback,
        bool isClientOpenBook, int qty, bool isLegendaryRateUp = false)
    {
        (this.closeCallback, this.openBookCallback) = (closeCallback, openBookCallback);
        this.isLegendaryRateUp = isLegendaryRateUp;
        InitPreview(type);
        var caption = qty == 1 ? Text("BTN_GET") : Text("TEXT_COLLECT_MULTI_TIMES", qty);
        SetPayButton(caption, enabled, isClientOpenBook ? StartOpening : null, specialCallback);
    }

    /// <summary>Dresses the button for an event's draw.</summary>
    public void ChangePayBtnRainbow()
    {
        payBtn.Style = ButtonStyle.Event;
        payBtn.PriceLabel.Add(new RainbowTextColor { Active = payBtn.Interactable });
        _ = new ShineEffect(payBtn.Background, payBtn.Interactable);
    }

    private void StartOpening() => OpenBook().Forget();

    private async Task OpenBook()
    {
        var status = await Pay();
        if (status == ShortOfGems)
            ErrorMessageUI.Show(Text("TEXT_NOT_ENOUGH_GEM"));
        else if (status == ShortOfEventTickets)
            ErrorMessageUI.Show(Text("TEXT_NOT_ENOUGH_EVENT_TICKET"));
        openBookCallback?.Invoke(status);
    }

    /// <summary>
    /// Pays for the book and opens it. An event's book always goes through the server, which counts the tickets and the free
    /// draws. A book whose answer is lost stays on the device, to be opened at the next Home if it was paid for.
    /// </summary>
    private async Task<int> Pay()
    {
        var bookId = spellBook.ToString();
        if (cost < 1 && RemoteDataManager.Instance.remoteChestList.Find(row => row.type == bookId)?.currency != EventTicket)
        {
            Receive();
            return Ok;
        }
        var requestId = UnopenedBooks.Keep(spellBook, cost);
        var reply = await ConnectionLoadingUI.While(() => PlayerService.BuySpellbook(Player.userId, bookId, requestId));
        if (reply.Code == Ok)
            Receive();
        UnopenedBooks.Heard(requestId, reply);
        return reply.Code;
    }

    // The server has already charged the document, and memory took the price as the payment went out.
    private void Receive()
    {
        EventManager.TriggerEvent(EventData.BALANCE_CHANGED);
        BookOpening.LogOpened(spellBook.ToString(), BookOpening.Open(spellBook, cost));
        if (cost > 0)
            InAppEventManager.Log("shop_spellbook", "spellbook", spellBook.ToString());
    }
}
