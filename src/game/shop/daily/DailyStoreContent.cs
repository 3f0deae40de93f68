using System.Globalization;
using Quillbrook.Game.Services.Shop;
using Quillbrook.Game.Shop.Model;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Shop.Daily;

/// <summary>What one entry of the line-up gives, and at what price.</summary>
public abstract class DailyStoreContent(DailyStoreContentData data)
{
    public DailyStoreContentData data { get; } = data;

    public GameCurrency currency => data.currency == nameof(DailyStoreCurrency.Gem) ? GameCurrency.Gem : GameCurrency.Coin;

    public int qty => data.qty;

    public int cost => data.cost;

    public abstract RewardLook Look { get; }

    public abstract Ramp Ground { get; }

    public virtual bool IsLegendary => Look.Rarity == DiceRare.Legendary;

    /// <summary>False once the store has turned over, as it may under an open popup: the box then holds something else.</summary>
    public bool IsOnSale =>
        ShopManager.Instance.dailyContentData.ElementAtOrDefault(data.boxId - 1)?.createDate == data.createDate;

    protected string ButtonName => $"daily_offer_{data.boxId}_shop_menu";

    /// <summary>None for a kind of entry that this build does not know.</summary>
    public static DailyStoreContent? Of(DailyStoreContentData data) => data.storeType switch
    {
        nameof(DailyStoreType.Currency) => new DailyCurrency(data),
        nameof(DailyStoreType.Chest) => new DailySpellBook(data),
        nameof(DailyStoreType.Stone) => new DailyStone(data),
        _ => null,
    };

    /// <summary>Marks the entry as claimed, and stores that.</summary>
    public async Task GetReward()
    {
        data.rewardGot = true;
        await ShopService.CollectPlayerDailyBoxReward(data.boxId - 1);
        LogClaimed();
    }

    /// <summary>Stores the claim of an entry that the device gives itself. One whose claim is not stored is on offer still.</summary>
    public async Task<bool> StoreClaim()
    {
        var stored = false;
        try
        {
            await ShopService.CollectPlayerDailyBoxReward(data.boxId - 1);
            stored = true;
        }
        finally
        {
            data.rewardGot = stored;
        }
        return true;
    }

    public void LogClaimed()
    {
        LogClaim();
        InAppEventManager.Log("shop_daily", "box", data.boxId);
    }

    protected virtual void LogClaim() => InAppEventManager.LogClick(ButtonName, "balance");
}

/// <summary>Coins or gems.</summary>
public sealed class DailyCurrency(DailyStoreContentData data) : DailyStoreContent(data)
{
    public override RewardLook Look => RewardLook.Of(currency);

    public override Ramp Ground => Ramp.Teal;
}

/// <summary>A spell book.</summary>
public sealed class DailySpellBook(DailyStoreContentData data) : DailyStoreContent(data)
{
    public string id => data.id ?? "";

    public bool IsGift => id == nameof(SpellBookType.Free);

    public override RewardLook Look => RewardLook.OfBook(id);

    public override Ramp Ground => IsGift ? BookPreview.GroundOf(id) : Ramp.Legendary;

    public override bool IsLegendary => id == nameof(SpellBookType.Legendary);
}

/// <summary>Copies of one dice.</summary>
public sealed class DailyStone(DailyStoreContentData data) : DailyStoreContent(data)
{
    public int id => int.Parse(data.id ?? "", CultureInfo.InvariantCulture);

    public override RewardLook Look => RewardLook.OfDice(id);

    public override Ramp Ground => Look.Ramp;

    protected override void LogClaim() => BookOpening.Log("button_click", "button", ButtonName, [new(id, qty)]);
}
