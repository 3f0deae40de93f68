namespace Quillbrook.Game.Shop.Model;

/// <summary>Draws which special chests and which single dice are on offer until the shop next turns over.</summary>
public static class OfferDraws
{
    /// <summary>The list ends with the chest of a live event, so its last entry is drawn only when it is alone.</summary>
    public static SpecialSpellBookContent SpecialChest(IReadOnlyList<SpecialSpellBookContent> chests, IRandomSource random) =>
        chests.Count == 0 ? SpecialSpellBookContent.Empty : chests[random.Index(chests.Count - 1)];

    /// <summary>Any group but the current one, which stays when there is no other.</summary>
    public static int OtherGroup(IEnumerable<int> groups, int current, IRandomSource random) =>
        groups.Where(group => group != current).ToList() is { Count: > 0 } others ? random.Pick(others) : current;

    /// <summary>Each other group in turn gets a roll against its first row's chance; if all miss, any of them will do.</summary>
    public static int SingleHeroGroup(
        IReadOnlyDictionary<int, List<RemoteSingleHeroStoreData>> groups, int current, IRandomSource random)
    {
        foreach (var (group, rows) in groups)
        {
            if (group != current && rows[0].draw > random.Value)
                return group;
        }

        return OtherGroup(groups.Keys, current, random);
    }
}
