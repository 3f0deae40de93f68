/*
 * Shows one special chest and grants it after the checkout. InitData takes the chest, looks up its
 * appearance, and lays out three things from it: the row of contents in the tray, the chances in
 * two columns, and the price button. When the buyer confirms, the base class awaits the task from
 * PrepareGrant, which stores the rewards with their marks and only then updates the local player,
 * shows the reward and reports the sale. The Supreme chest takes its contents and chances from the
 * plain book instead of its own row.
 */
using Quillbrook.Game.Progression.Quests;
using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Game.Shop.Rewards;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Shop.Offers;

/// <summary>The card of a special chest: what it holds, with what chances, at what price. It never sells out.</summary>
public class SpecialSaleStore : OfferBanner
{
    private const string Supreme = nameof(SpellBookType.Supreme);
    private const string Starter = "Starter";
    private const float TileSide = 100;

    private readonly StoreType storeType;
    private readonly Node tray = new Picture(Surfaces.Well).Place(Edge, 396, Space.Content - 2 * Edge, 192);
    private readonly Column[] rateColumns = [RateColumn(TextLeft), RateColumn(TextLeft + TextWidth / 2 + Space.Tiny)];
    private Row? orderGroup;

    public SpecialSaleStore()
        : this(StoreType.Normal, Text("SPECIAL_STORE_TITLE"), Ramp.Green)
    {
    }

    protected SpecialSaleStore(StoreType storeType, string title, Ramp ribbon)
        : base(Tall, title, ribbon)
    {
        this.storeType = storeType;
        // The window ends at 84 + 296 = 380 and the rate columns at 150 + 236 = 386, both above
        // the tray, which starts at 396.
        Window.Place(Edge, 84, 320, 296);
        timerText.Dock(Anchors.BottomLeft, Edge, 68);
        Card.With(rateColumns).Add(tray);
    }

    /// <summary>Whether the chest is one of the day's or a live event's.</summary>
    public enum StoreType { Normal, Event }

    public SpecialSpellBookContent spellBook { get; private set; } = SpecialSpellBookContent.Empty;

    /// <summary>The chances of one rarity in each, the best first.</summary>
    public IReadOnlyList<Label> pickRateText { get; } = [.. PickRates.Rarities.Select(_ => RateText())];

    protected static SpellBookManager Books => SpellBookManager.Instance;

    private static SpellBookContent SupremeBook => Books.GetSpellBookContent(SpellBookType.Supreme);

    public void InitData(SpecialSpellBookContent chest)
    {
        // Set first, because ShowContents and SetupText read the chest from here.
        spellBook = chest;
        var look = Books.GetSpecialSpellBookUI(chest.id) ?? new SpecialSpellBookUIContent { bookId = chest.id };
        var ground = Color.TryParse(look.background, out var color) ? Ramp.From(color) : Ramp.Plum;
        Show(new RewardLook(look.book, look.title), ground);
        // Two discounts are in play: discountRatio is a percentage for the seal, hidden at 0 or
        // below, while the chest's own discount is a fraction, and a former price is shown only
        // when it lies between 0 and 1.
        ShowDiscount(look.discountRatio);
        ShowContents(look);
        SetupText();
        InitPayBtn(OfferPrices.Of(chest), chest.discount);
    }

    protected override Func<Task> PrepareGrant()
    {
        // Held in a local, so that an InitData during the checkout cannot change which chest is
        // granted.
        var chest = spellBook;
        return () => OnPurchaseCompleted(chest.id);
    }

    private static Label RateText() => new(TextStyle.DarkBody.OfSize(26)) { Align = TextAlign.Left, VerticalAlign = VerticalAlign.Top };

    private static Column RateColumn(float left) =>
        new Column(Space.Tiny) { Align = Align.Stretch, Justify = Align.Start }.Place(left, 150, TextWidth / 2 - Space.Tiny, 236);

    private static void Report(string id, SpellBook book)
    {
        BookOpening.Log("button_click", "button", $"purchased_limited_special_deal_{id}_shop_menu", book.AllDice());
        InAppEventManager.Log("shop_limited_deal", "spellbook", id);
        InAppEventManager.Log("open_spellbook", "spellbook", id);
        InAppEventManager.AttributionLog("purchase", [new("content_type", "spellbook"), new("quantity", "1")]);
        QuestManager.Instance.UnlockQuest("Purchase", "LimitedSpecialDeal");
    }

    private void ShowContents(SpecialSpellBookUIContent look)
    {
        orderGroup?.Active = false;
        orderGroup?.Destroy();
        orderGroup = tray.Add(new Row(look.contentSpacing).At(0, -Space.Medium + 4));
        foreach (var (index, part) in Contents(look).Index())
        {
            if (index > 0)
                orderGroup.Add(new Label(TextStyle.Label, "+"));
            orderGroup.Add(part);
        }

        // Shrinks a row that is too wide but never enlarges one: with 800 free, a row of 1000 gets
        // 0.8 and one of 400 stays at 1. The inner Max keeps an empty row from dividing by zero.
        orderGroup.Zoom = Math.Min(1, (tray.Width - Space.Large) / Math.Max(1, orderGroup.DesiredSize().X));
    }

    private IEnumerable<Node> Contents(SpecialSpellBookUIContent look)
    {
        // The Starter chest shows item_2, the dice that PickRates lists at a rate of 1; other
        // chests show item_1, whose entries carry their own rates.
        var picks = spellBook.id == Starter ? spellBook.item_2 : spellBook.item_1;
        if (spellBook.id == Supreme)
            yield return Strip().Init(SupremeBook);
        else if (picks.Count > 0)
            yield return NamedDice(isPlus: spellBook.id == Starter);

        // The Supreme chest is the plain book of that name, whose coins go by the player's level and not by its row.
        var (coin, gem) = spellBook.id == Supreme ? (SupremeBook.coin, SupremeBook.gem) : (spellBook.coin, spellBook.gem);
        if (coin > 0)
            yield return new SpecialSaleCurrencyContentPreview(TileSide).Init(coin: true, coin);
        if (gem > 0)
            yield return new SpecialSaleCurrencyContentPreview(TileSide).Init(coin: false, gem);

        SpecialSpellBookPreviewContent Strip() => new(TileSide) { Spacing = look.stoneSpacing };

        // Dice that are all given are of several rarities, so the first one's cannot head them.
        Node NamedDice(bool isPlus)
        {
            var strip = Strip().Init([.. picks.Select(pick => pick.id)], isPlus);
            if (isPlus)
                strip.stoneRareText.Text = Text("TEXT_HERO");
            return strip;
        }
    }

    private void SetupText()
    {
        var groups = spellBook.id == Supreme ? PickRates.Of(SupremeBook) : PickRates.Of(spellBook);
        // Labels beyond the last group are blanked, so no text of an earlier chest stays.
        foreach (var (index, label) in pickRateText.Index())
            label.Text = groups.ElementAtOrDefault(index) ?? "";

        // The first two texts head the two columns; each further one goes under the shorter, so that neither runs into the tray.
        var lines = new int[rateColumns.Length];
        foreach (var (index, label) in pickRateText.Index())
        {
            // With texts of 5, 3, 2 and 4 lines, the third goes under the second (3 + 2 = 5). The
            // fourth then meets a tie at 5, which IndexOf settles for the left column.
            var column = index < rateColumns.Length ? index : Array.IndexOf(lines, lines.Min());
            rateColumns[column].Add(label);
            lines[column] += label.Text == "" ? 0 : label.Text.Count(letter => letter == '\n') + 1;
        }
    }

    private async Task OnPurchaseCompleted(string id)
    {
        // Fetched once, so that the stored rewards, the reward screen and the logs all use the
        // same result.
        var book = Books.GetSpecialChest(id, iap: true);
        var marks = new DocMap { ["didPurchase"] = true };
        // The daily record is held from before the write, so the local mark lands on the object
        // that was read even if the player's is replaced meanwhile. An Event card, or a player
        // without a record, stores didPurchase alone.
        var daily = storeType == StoreType.Normal ? Player.dailySpecialChest : null;
        if (daily is not null)
            marks["dailySpecialChest.didCollect"] = true;
        if (!await OfferGrant.Store(book.coin, book.gem, book.AllDice(), marks))
            return;

        Player.didPurchase = true;
        daily?.didCollect = true;
        PageManager.Instance?.ShowChestReward(book, id);
        Report(id, book);
    }
}
