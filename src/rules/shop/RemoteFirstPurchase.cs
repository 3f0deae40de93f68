namespace Quillbrook.Rules;

/// <summary>The one-time offer to a player who has never taken one up.</summary>
public sealed record RemoteFirstPurchase
{
    public string iapId { get; init; } = "";

    /// <summary>The share taken off the usual price.</summary>
    public float discount { get; init; }

    /// <summary>The discount as the player reads it, in percent.</summary>
    public int val { get; init; }

    /// <summary>The book that the offer shows comes first, its gem bonus second.</summary>
    public List<GameRewardData> items { get; init; } = [];
}
