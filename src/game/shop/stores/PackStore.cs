using Quillbrook.Game.Application.Ui.Effects;

namespace Quillbrook.Game.Shop.Stores;

/// <summary>A section of coin or gem packs, which says so while they are on sale.</summary>
public abstract class PackStore : Store
{
    private readonly Row saleLine;

    protected PackStore(string title, Ramp ramp)
        : base(title, ramp) => saleLine = Add(new Row(Space.Small)
        {
            new Tag(Ramp.Red, Text("TEXT_DOUBLE_EVENT"), 52),
            new Label(TextStyle.Label, Text("TEXT_ON_SALE")) { new RainbowTextColor() },
        });

    public void SetDiscount(bool isActive) => saleLine.Active = isActive;
}

/// <summary>The coins that gems buy. During a sale the larger packs take the place of the usual ones.</summary>
public sealed class CoinStore : PackStore
{
    public CoinStore()
        : base(Text("COIN_STORE_TITLE"), Ramp.Orange) => contents = AddShelves(3, () => new CoinStoreContent());

    public IReadOnlyList<CoinStoreContent> contents { get; }

    public override void init()
    {
        var enableCoinDiscount = Remote.gameConfigNode.enable_coin_discount;
        var rows = Remote.remoteCoinShopBoxList.FindAll(row => row.discount == enableCoinDiscount);
        Stock(contents, rows, (card, row, index) => card.initCoinStore(row, Sprite.Art($"shop-coin-{index + 1}")));
        SetDiscount(enableCoinDiscount);
    }
}

/// <summary>The gems that the checkout gives.</summary>
public sealed class GemStore : PackStore
{
    public GemStore()
        : base(Text("GEM_STORE_TITLE"), Ramp.Pink) => contents = AddShelves(6, () => new GemStoreContent());

    public IReadOnlyList<GemStoreContent> contents { get; }

    public override void init()
    {
        if (inited)
            return;
        var enableGemDiscount = Remote.gameConfigNode.enable_gem_discount;
        var rows = Remote.remoteGemShopBoxList.FindAll(row => row.discount == enableGemDiscount);
        Stock(contents, rows, (card, row, index) => card.initGemStore(row, Sprite.Art($"shop-gem-{index + 1}")));
        SetDiscount(enableGemDiscount);
        inited = true;
    }
}
