namespace Quillbrook.Rules;

/// <summary>One lucky draw: a rarity by its chance, then the dice of that rarity alone.</summary>
public sealed class LuckySpellBook : SpellBook
{
    /// <param name="hitRates">The chance of each rarity, Basic to Legendary.</param>
    /// <param name="content">The copies that a hit gives.</param>
    /// <param name="draw">The player's dice draw.</param>
    public LuckySpellBook(IReadOnlyList<float> hitRates, SpellBookContent content, DiceDraw draw) : base(content) =>
        RandomSelectChestReward(
            [.. hitRates.Select((rate, i) => (rate, (DiceRare)i)).Where(pair => pair.rate > 0)], content, draw);

    private void RandomSelectChestReward(List<(float Rate, DiceRare Rarity)> pairs, SpellBookContent content, DiceDraw draw)
    {
        if (pairs.Count == 0)
            return;

        var hit = Odds.FirstReaching(pairs.Select(pair => pair.Rate), draw.Random.Value);
        Roll(content, draw, (hit < 0 ? pairs[^1] : pairs[hit]).Rarity);
    }
}
