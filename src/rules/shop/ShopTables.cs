namespace Quillbrook.Rules;

/// <summary>One offer of the single-dice store.</summary>
public sealed record RemoteSingleHeroStoreData
{
    public int id { get; init; }
    public int group { get; init; }
    public int order { get; init; }
    public float draw { get; init; }
    public GameRewardData item { get; init; } = new();
}

/// <summary>Something that a box of the daily store can offer.</summary>
public sealed record RemoteDailyShopBoxData
{
    public int id { get; init; }
    public string item { get; init; } = "";
    public string type { get; init; } = "";
    public bool byLv { get; init; }
    public int qty { get; init; }
    public int cost { get; init; }
    public string curr { get; init; } = nameof(GameCurrency.Coin);
}

/// <summary>The offers that one box of the daily store draws from.</summary>
public sealed record RemoteDailyShopRateSetData
{
    public int box { get; init; }
    public List<RemoteDailyShopRateData> list { get; init; } = [];
}

/// <summary>The chance of one offer in a box of the daily store.</summary>
public sealed record RemoteDailyShopRateData
{
    public int id { get; init; }
    public float rate { get; init; }
}

/// <summary>A chest on sale for gems.</summary>
public sealed record RemoteChestShopBoxData
{
    public int id { get; init; }
    public string type { get; init; } = "";
    public int cost { get; init; }
}

/// <summary>A pack of coins on sale for gems.</summary>
public sealed record RemoteCoinShopBoxData
{
    public int id { get; init; }
    public int qty { get; init; }
    public int oldQty { get; init; }
    public bool discount { get; init; }
    public int cost { get; init; }
}

/// <summary>What the checkout shows for an offer whose own row has no price.</summary>
public sealed record RemoteOfferPrice
{
    public string iapId { get; init; } = "";
    public float cost { get; init; }
}
