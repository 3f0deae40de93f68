using Quillbrook.Game.Shop.Previews;
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Shop.Stores;

/// <summary>One kind of book. It is paid for and opened in its preview.</summary>
public sealed class BoxStoreContent : ShopCard
{
    private readonly Tag rateUpTag = new(Ramp.Orange, Text("TEXT_BOOK_RATE_UP"));
    private int price;

    public BoxStoreContent()
    {
        Art.Fill(2);
        Window.Add(rateUpTag.Dock(Anchors.BottomLeft, Space.Tiny, Space.Tiny));
    }

    /// <summary>The name of the book's kind.</summary>
    public string iapId { get; private set; } = "";

    private int? LuckyDrawCount => ChestCatalogue.KindNamed(iapId) switch
    {
        SpellBookType.Lucky => 1,
        SpellBookType.LuckyExtra => ChestCatalogue.LuckySetSize,
        _ => null,
    };

    private static bool IsRateUpOn => RemoteDataManager.Instance.gameConfigNode.enable_normal_spellbook_rate_up;

    // The tag goes on every book, but of the plain books only the Diamond one opens with its legendary odds raised.
    private bool IsRateUp => IsRateUpOn && (LuckyDrawCount is not null || iapId == nameof(SpellBookType.Diamond));

    public void init(RemoteChestShopBoxData row)
    {
        (itemId, iapId, price) = (row.id, row.type, (int)row.cost);
        var look = RewardLook.OfBook(iapId);
        (Title.Text, Art.Sprite, Ground, rateUpTag.Active) = (look.Name, look.Art, BookPreview.GroundOf(iapId), IsRateUpOn);
        Amount.Text = LuckyDrawCount is { } draws and > 1 ? RewardLook.Times(draws) : "";
        btn.Priced(Icons.Gem, price);
    }

    public override void buyContent()
    {
        if (LuckyDrawCount is { } count)
            PageManager.Current.ShowLuckySpellBookPreivew(count, price, Confirmed, Closed, IsRateUp);
        else
            PageManager.Current.ShowSpellBookPreivew(iapId, price, Confirmed, Closed, isLegendaryRateUp: IsRateUp);

        void Confirmed() => InAppEventManager.LogClick($"confirm_spellbook_popup_{iapId}_shop_menu", "balance");
        void Closed() => InAppEventManager.LogClick($"exit_spellbook_popup_{iapId}");
    }
}
