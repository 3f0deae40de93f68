namespace Quillbrook.Rules;

/// <summary>The special chests: those of the daily groups, then those of live events.</summary>
public sealed class SpecialChestCatalogue
{
    public SpecialChestCatalogue(IEnumerable<RemoteSpecialChestPackData> daily, IReadOnlyList<RemoteSpecialChestPackData> events)
    {
        Chests = [.. daily.Select(row => From(row, row.groupId)), .. events.Select(row => From(row, groupId: 0))];
        Groups =
        [
            .. Chests.Where(chest => chest.groupId > 0)
                .GroupBy(chest => chest.groupId, (_, group) => group.OrderBy(chest => chest.groupOrder).ToList()),
        ];
        HasEventChest = events.Count > 0;
    }

    public IReadOnlyList<SpecialSpellBookContent> Chests { get; }

    /// <summary>The daily groups in the order of their first row, each in page order.</summary>
    public IReadOnlyList<IReadOnlyList<SpecialSpellBookContent>> Groups { get; }

    public bool HasEventChest { get; }

    public SpecialSpellBookContent? Find(string? id) => Chests.FirstOrDefault(chest => chest.id == id);

    /// <summary>Opens a special chest, taken up as an offer (<paramref name="iap"/>) or given away.</summary>
    public SpellBook Roll(string id, bool iap, ChestCatalogue books, int level, DiceDraw draw)
    {
        // The Supreme offer is the ordinary Supreme book; its own row only adds coins to one that is given away.
        if (id == nameof(SpellBookType.Supreme))
        {
            var supreme = new SupremeSpellBook(books.Content(SpellBookType.Supreme, level), draw);
            if (!iap)
                supreme.coin += Open(id, draw).coin;
            return supreme;
        }

        var chest = Open(id, draw);
        if (!iap)
            (chest.coin, chest.gem) = (0, 0);
        return chest;
    }

    private SpecialSpellBook Open(string id, DiceDraw draw) =>
        new(Find(id) ?? throw new KeyNotFoundException($"There is no special chest \"{id}\"."), draw.Random);

    private static SpecialSpellBookContent From(RemoteSpecialChestPackData row, int groupId) =>
        new(row.pack, groupId, row.groupOrder, row.eventId, row.coin, row.gem, row.itm1, row.itm2, row.discount);
}
