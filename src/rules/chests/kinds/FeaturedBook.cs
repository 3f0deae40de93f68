namespace Quillbrook.Rules;

/// <summary>A special chest, opened. All its dice are in the basic list, whatever their rarity.</summary>
public sealed class SpecialSpellBook : SpellBook
{
    public SpecialSpellBook(SpecialSpellBookContent content, IRandomSource random) : base(content)
    {
        (item_1, item_2) = (content.item_1, content.item_2);
        SetAllBalls(random);
    }

    public IReadOnlyList<SpecialSpellBookPick> item_1 { get; }

    public IReadOnlyList<SpecialSpellBookPick> item_2 { get; }

    private void SetAllBalls(IRandomSource random)
    {
        random.Reseed();

        // Rates that add up to less than 1 are a real chance of getting no candidate.
        var hit = Odds.FirstAbove(item_1.Select(pick => pick.rate), random.Value);
        var picks = hit < 0 ? item_2 : item_2.Prepend(item_1[hit]);
        basic.AddRange(picks.Select(pick => new SpellBookReward(pick.id, pick.qty)));
    }
}
