namespace Quillbrook.Rules;

/// <summary>The book of a live event: a lucky draw with a fifth outcome, the event's own dice.</summary>
public abstract class EventSpellBook : SpellBook
{
    protected EventSpellBook(SpellBookContent content, DiceDraw draw) : base(content)
    {
        (specialDice, var specialRate) = content.chestDivide.SpecialDice();
        RandomSelectChestReward(specialRate, content, draw);
    }

    /// <summary>The name of the event's dice.</summary>
    public string specialDice { get; }

    private void RandomSelectChestReward(float specialRate, SpellBookContent content, DiceDraw draw)
    {
        var rarityRates = content.chestDivide.Rates();
        var specialId = content.SpecialCopies > 0 ? draw.IdOf(specialDice) : null;
        float[] rates = specialId is null ? rarityRates : [.. rarityRates, specialRate];

        var hit = Odds.FirstReaching(rates, draw.Random.Value);
        if (hit < 0)
            hit = Odds.LastPossible(rates);

        // The special dice is revealed as a legendary whatever its own rarity.
        if (hit == rarityRates.Length && specialId is { } id)
            legendary.Add(draw.Line(id, content.SpecialCopies));
        else if (hit >= 0)
            Roll(content, draw, (DiceRare)hit);
    }
}

/// <summary>The book of the thunder event.</summary>
public sealed class RagnarokEventSpellBook(SpellBookContent content, DiceDraw draw) : EventSpellBook(content, draw);

/// <summary>The book of the winter event.</summary>
public sealed class BlizzardFestSpellBook(SpellBookContent content, DiceDraw draw) : EventSpellBook(content, draw);

/// <summary>The book of the wisdom event.</summary>
public sealed class AthenaFestSpellBook(SpellBookContent content, DiceDraw draw) : EventSpellBook(content, draw);
