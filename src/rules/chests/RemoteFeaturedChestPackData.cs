namespace Quillbrook.Rules;

/// <summary>A special chest offer, of the day or of a live event.</summary>
public sealed record RemoteSpecialChestPackData
{
    public int id { get; init; }
    public int groupId { get; init; }
    public int groupOrder { get; init; }
    public string pack { get; init; } = "";
    public int eventId { get; init; }
    public int gem { get; init; }
    public int coin { get; init; }

    /// <summary>The candidates of which the chest grants one.</summary>
    public List<SpecialSpellBookPick> itm1 { get; init; } = [];

    /// <summary>What the chest always grants.</summary>
    public List<SpecialSpellBookPick> itm2 { get; init; } = [];

    public float discount { get; init; }
    public int val { get; init; }
}

/// <summary>Copies of one dice in a special chest, with their weight in the draw.</summary>
public sealed record SpecialSpellBookPick
{
    public int id { get; init; }
    public int qty { get; init; }
    public float rate { get; init; }
}
