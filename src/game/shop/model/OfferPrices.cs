using System.Globalization;

namespace Quillbrook.Game.Shop.Model;

/// <summary>What an offer shows on its button and at the checkout. Nothing is ever charged.</summary>
public readonly record struct OfferPrice(string CurrencyCode, float Amount)
{
    /// <summary>The price before a discount, which is the share taken off it.</summary>
    public OfferPrice Before(float discount) => this with { Amount = Amount / (1 - discount) };

    public override string ToString() =>
        $"{CurrencyCode} {Amount.ToString(CurrencyCode == OfferPrices.Dollars ? "0.00" : "0", CultureInfo.InvariantCulture)}";
}

/// <summary>The prices of the offers that go through the checkout. An offer without one cannot be taken up.</summary>
public static class OfferPrices
{
    public const string Dollars = "USD";

    public static OfferPrice? Of(IapProductData product) => product.cost > 0 ? new(Dollars, product.cost) : null;

    public static OfferPrice? Of(SpecialSpellBookContent chest) => Listed(chest.IapId());

    public static OfferPrice? Of(RemoteSingleHeroStoreData offer) => Listed(offer.IapId());

    public static OfferPrice? Of(RemoteIapPassData pass) => Listed(pass.IapId());

    public static OfferPrice? Of(RemoteFirstPurchase offer) => Listed(offer.iapId);

    private static OfferPrice? Listed(string iapId) =>
        RemoteDataManager.Instance.GetRemoteList<RemoteOfferPrice>(RemoteConfigs.iap_price_list)
            .Find(row => row.iapId == iapId) is { } row
            ? new(Dollars, row.cost)
            : null;
}
