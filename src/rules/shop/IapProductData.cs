namespace Quillbrook.Rules;

/// <summary>A gem pack or a function item: something that is taken up through the checkout.</summary>
public sealed record IapProductData
{
    public int id { get; init; }

    /// <summary>"gem" or "func".</summary>
    public string type { get; init; } = "";

    /// <summary>Names the offer at the checkout. For a function item it is also the code that the player keeps.</summary>
    public string iapId { get; init; } = "";

    public int qty { get; init; }

    /// <summary>The usual amount, shown beside <see cref="qty"/> on a discounted row.</summary>
    public int oldQty { get; init; }

    public bool discount { get; init; }
    public float cost { get; init; }
}
