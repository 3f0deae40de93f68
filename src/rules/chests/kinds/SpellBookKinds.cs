using static Quillbrook.Rules.DiceRare;

namespace Quillbrook.Rules;

/// <summary>A book of basic, rare and epic dice.</summary>
public abstract class StandardSpellBook : SpellBook
{
    protected StandardSpellBook(SpellBookContent content, DiceDraw draw) : base(content) =>
        Roll(content, draw, Basic, Rare, Epic);

    /// <summary>Adds a chance of one legendary copy.</summary>
    protected StandardSpellBook(SpellBookContent content, DiceDraw draw, float legendaryPercentage) : this(content, draw) =>
        legendary.AddRange(draw.CheckForSpawn(legendaryPercentage, Legendary));
}

/// <summary>The smallest book on sale.</summary>
public sealed class BasicSpellBook(SpellBookContent content, DiceDraw draw) : StandardSpellBook(content, draw);

/// <summary>The middling book on sale.</summary>
public sealed class AdvancedSpellBook(SpellBookContent content, DiceDraw draw) : StandardSpellBook(content, draw);

/// <summary>A large book with a chance of a legendary dice.</summary>
public sealed class DiamondSpellBook(SpellBookContent content, DiceDraw draw, float legendaryPercentage)
    : StandardSpellBook(content, draw, legendaryPercentage);

/// <summary>The book that co-op tickets open.</summary>
public sealed class CoopRewardSpellBook(SpellBookContent content, DiceDraw draw, float legendaryPercentage)
    : StandardSpellBook(content, draw, legendaryPercentage);

/// <summary>The book that PvP tickets open.</summary>
public sealed class PvpRewardChest(SpellBookContent content, DiceDraw draw, float legendaryPercentage)
    : StandardSpellBook(content, draw, legendaryPercentage);

/// <summary>The largest book, with dice of every rarity.</summary>
public sealed class SupremeSpellBook : StandardSpellBook
{
    public SupremeSpellBook(SpellBookContent content, DiceDraw draw) : base(content, draw) => Roll(content, draw, Legendary);
}

/// <summary>The book for a watched ad. Seasoned players may find an epic dice in it.</summary>
public sealed class SupplementSpellBook : SpellBook
{
    private const int FirstEpicLevel = 7;

    public SupplementSpellBook(SpellBookContent content, DiceDraw draw, float epicPercentage, int playerLevel) : base(content)
    {
        Roll(content, draw, Basic, Rare);
        if (playerLevel >= FirstEpicLevel)
            epic.AddRange(draw.CheckForSpawn(epicPercentage, Epic));
    }
}

/// <summary>The daily store's gift.</summary>
public sealed class FreeSpellBook : SpellBook
{
    public FreeSpellBook(SpellBookContent content, DiceDraw draw) : base(content)
    {
        Roll(content, draw, Basic, Rare);
        if (content.Copies(Epic) > 0)
            Roll(content, draw, Epic);
    }
}

/// <summary>A book of nothing but legendary dice.</summary>
public sealed class LegendarySpellBook : SpellBook
{
    public LegendarySpellBook(SpellBookContent content, DiceDraw draw) : base(content)
    {
        draw.Random.Reseed();
        Roll(content, draw, Legendary);
    }
}
