namespace Quillbrook.Rules;

/// <summary>Every kind of book at every player level, and its roll. The game and the server open books through it.</summary>
public sealed class ChestCatalogue
{
    /// <summary>The draws of a full lucky set. The last of them cannot be less than epic.</summary>
    public const int LuckySetSize = 11;

    private const float SupplementEpicChance = 0.5f;

    private readonly Dictionary<SpellBookType, SpellBookContent[]> chestContents;

    public ChestCatalogue(
        IEnumerable<RemoteChestPackData> packs, IReadOnlyList<RemoteChestDivideData> divides, RemoteChestConfig config)
    {
        LegendaryChances = config;
        chestContents = (
            from kind in packs.GroupBy(row => row.pack)
            let divide = divides.FirstOrDefault(row => row.pack == kind.Key)
            where divide is not null
            select (kind.Key, kind.Select(row => SpellBookContent.From(row, divide)).ToArray())).ToDictionary();
    }

    public RemoteChestConfig LegendaryChances { get; }

    /// <summary>The kind of that exact name. Numbers are no names, although <see cref="Enum"/> would parse them.</summary>
    public static SpellBookType? KindNamed(string? id) =>
        Enum.TryParse<SpellBookType>(id, out var kind) && Enum.GetName(kind) == id ? kind : null;

    /// <summary>A kind's rows stand in level order; a level beyond them reads the nearest row.</summary>
    public SpellBookContent Content(SpellBookType type, int level) =>
        chestContents.TryGetValue(type, out var rows)
            ? rows[Math.Clamp(level - 1, 0, rows.Length - 1)]
            : throw new KeyNotFoundException($"The chest tables have no {type} book.");

    /// <summary>The chance of each rarity in a draw of one of the two lucky kinds.</summary>
    public float[] HitRates(SpellBookType type) => Content(type, 1).chestDivide.Rates();

    /// <summary>Rolls a book. The lucky kinds are draws, not books, and give none.</summary>
    public SpellBook? Roll(SpellBookType type, int level, DiceDraw draw)
    {
        if (type is SpellBookType.Lucky or SpellBookType.LuckyExtra || !Enum.IsDefined(type))
            return null;

        var content = Content(type, level);
        return type switch
        {
            SpellBookType.Basic => new BasicSpellBook(content, draw),
            SpellBookType.Advanced => new AdvancedSpellBook(content, draw),
            SpellBookType.Diamond => new DiamondSpellBook(content, draw, LegendaryChances.DIAMOND_HR),
            SpellBookType.Supreme => new SupremeSpellBook(content, draw),
            SpellBookType.Coop => new CoopRewardSpellBook(content, draw, LegendaryChances.COOP_HR),
            SpellBookType.Pvp => new PvpRewardChest(content, draw, LegendaryChances.PVP_HR),
            SpellBookType.Supplement => new SupplementSpellBook(content, draw, SupplementEpicChance, level),
            SpellBookType.Free => new FreeSpellBook(content, draw),
            SpellBookType.Legendary => new LegendarySpellBook(content, draw),
            SpellBookType.RagnarokEvent => new RagnarokEventSpellBook(content, draw),
            SpellBookType.BlizzardFest => new BlizzardFestSpellBook(content, draw),
            SpellBookType.AthenaFest => new AthenaFestSpellBook(content, draw),
            _ => null,
        };
    }

    /// <summary>The dice of one lucky draw, ordinary or must-hit. A draw's coins and gems are never paid.</summary>
    public List<SpellBookReward> DrawLucky(bool mustHit, int level, DiceDraw draw)
    {
        var kind = mustHit ? SpellBookType.LuckyExtra : SpellBookType.Lucky;
        return new LuckySpellBook(HitRates(kind), Content(kind, level), draw).AllDice();
    }

    /// <summary>The dice of several lucky draws. The eleventh, and no other, is a must-hit draw.</summary>
    public List<SpellBookReward> DrawLuckySet(int count, int level, DiceDraw draw)
    {
        draw.Random.Reseed();
        return [.. Enumerable.Range(1, Math.Max(count, 0)).SelectMany(n => DrawLucky(mustHit: n == LuckySetSize, level, draw))];
    }
}
