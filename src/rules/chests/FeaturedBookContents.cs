namespace Quillbrook.Rules;

/// <summary>A special chest: an offer whose contents are fixed, whatever the player's level.</summary>
public sealed record SpecialSpellBookContent
{
    private const int NoGroup = -1;

    public SpecialSpellBookContent(
        string id, int groupId, int groupOrder, int eventId, int coin, int gem,
        IReadOnlyList<SpecialSpellBookPick> item_1, IReadOnlyList<SpecialSpellBookPick> item_2, float discount)
    {
        (this.id, this.eventId, this.coin, this.gem, this.discount) = (id, eventId, coin, gem, discount);
        (this.groupId, this.groupOrder) = groupId == 0 ? (NoGroup, NoGroup) : (groupId, groupOrder);
        (this.item_1, this.item_2) = (item_1, item_2);
    }

    /// <summary>What a look-up gives when no chest matches.</summary>
    public static SpecialSpellBookContent Empty { get; } = new("", 0, 0, 0, 0, 0, [], [], 0);

    public string id { get; }

    /// <summary>The daily group that offers the chest, or -1.</summary>
    public int groupId { get; }

    /// <summary>The chest's page within its group, or -1.</summary>
    public int groupOrder { get; }

    /// <summary>Above 0 for the chest of a live event.</summary>
    public int eventId { get; }

    public int coin { get; }

    public int gem { get; }

    /// <summary>Candidates, of which one is drawn by its rate.</summary>
    public IReadOnlyList<SpecialSpellBookPick> item_1 { get; }

    /// <summary>Dice that are always given.</summary>
    public IReadOnlyList<SpecialSpellBookPick> item_2 { get; }

    public float discount { get; }
}
