/*
 * Shows an event's book beside its free draw and its gem draw, with the offer worked out from the
 * player's progress in the event. A press hands the draw to the page manager's book preview,
 * together with a callback that switches the pressed button off and AfterDraw for the result.
 * AfterDraw reads the progress again, after which ShowOffer sets both buttons anew and the owner's
 * callback runs.
 */
using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Shop.Model;

namespace Quillbrook.Game.Events.Contents;

/// <summary>An event's book and its two draws, free and for gems. The server keeps the count; this only shows it.</summary>
public sealed class EventGachaContentDetails : Node
{
    private readonly Label soldOut = new(TextStyle.PaperLabel.In(Palette.Faded).OfSize(32), Text("TEXT_EVENT_FREE_DRAW_TAKEN"));
    private readonly RemoteGameEventData eventData;
    private readonly string bookId;
    private readonly Action updated;

    public EventGachaContentDetails(RemoteGameEventData eventData, SpellBookType spellBook, Action updated)
    {
        (this.eventData, bookId, this.updated, Size) = (eventData, spellBook.ToString(), updated, EventContent.TabSize);
        FreeDraw = new EventDrawButton(ButtonStyle.Confirm, Text("TEXT_FREE"), OnFreeDraw);
        GemDraw = new EventDrawButton(ButtonStyle.Event, "", OnGemDraw);
        var book = new Button(ButtonStyle.Of(Surfaces.Showcase(Ramp.Violet)), "", () => Home.ShowSpellBookPreview(bookId));
        book.Face.With(
            new Picture(BookCovers.Of(bookId), 340).At(0, 36),
            new Label(TextStyle.Label, LocalizationManager.Instance.GetSpellBookName(bookId) ?? "")
                .Sized(400, 64).Dock(Anchors.Bottom, 0, Space.Medium));
        this.With(
            new Label(TextStyle.Body, Text("TEXT_EVENT_GACHA_HINTS")).Place(172, 4, 600, 84),
            book.Place(Space.Medium, 100, 440, 490),
            soldOut.Place(512, 170, 400, 136),
            FreeDraw.Place(512, 170, 400, 136),
            GemDraw.Place(512, 410, 400, 136));
        ShowOffer();
    }

    public EventDrawButton FreeDraw { get; }
    public EventDrawButton GemDraw { get; }

    private static PageManager Home => PageManager.Current;

    /// <summary>
    /// Worked out again at each read, so it follows the progress that the last refresh brought in.
    /// </summary>
    private DrawOffer Offer => DrawOffer.Of(eventData, GameEventManager.Instance.PlayOf(eventData.eventId));

    private void ShowOffer()
    {
        var offer = Offer;
        (soldOut.Active, FreeDraw.Active) = (offer.IsFreeSoldOut, !offer.IsFreeSoldOut);
        // The free count is capped at one, so three free tickets still read 1/1.
        FreeDraw.Show(Math.Min(offer.FreeTickets, 1), offer.CanDrawFree);
        GemDraw.Show(offer.PaidTickets, offer.CanDrawPaid);
        GemDraw.Priced(Icons.Gem, offer.GemPrice);
    }

    private void OnFreeDraw() => Home.ShowSpellBookPreivew(
        bookId, enabled: true, () => FreeDraw.Interactable = false, openBookCallback: AfterDraw, isClientOpenBook: true);

    /// <summary>
    /// The price is read at the press, not kept from the last ShowOffer.
    /// </summary>
    private void OnGemDraw() =>
        Home.ShowSpellBookPreviewWithRainbowBtn(bookId, Offer.GemPrice, () => GemDraw.Interactable = false, null, AfterDraw);

    /// <summary>
    /// Status 200 is the one result that counts as a draw made.
    /// </summary>
    private void AfterDraw(int statusCode) => UpdateDrawInfo(wasDrawn: statusCode == 200).Forget();

    // After a draw that cannot be read back the buttons stay off: a stale "free" would be charged for.
    private async Task UpdateDrawInfo(bool wasDrawn)
    {
        // The refresh is awaited in either case. If it fails after a draw, isCurrent is false and
        // the buttons keep their state; if it fails when nothing was drawn, the old offer still
        // holds and is shown again. The page may have been closed during the wait, hence the check
        // for IsDestroyed.
        var isCurrent = await GameEventManager.Instance.RefreshPlayerGameEvents() || !wasDrawn;
        if (IsDestroyed || !isCurrent)
            return;
        ShowOffer();
        updated();
    }
}
