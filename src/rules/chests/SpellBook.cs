namespace Quillbrook.Rules;

/// <summary>A rolled chest: coins, gems and dice by rarity. Each kind rolls in its constructor.</summary>
public class SpellBook(
    int coin, int gem,
    List<SpellBookReward> basic, List<SpellBookReward> rare, List<SpellBookReward> epic, List<SpellBookReward> legendary)
{
    public SpellBook() : this(0, 0, [], [], [], [])
    {
    }

    public SpellBook(SpellBookContent content) : this(content.coin, content.gem, [], [], [], [])
    {
    }

    public SpellBook(SpecialSpellBookContent content) : this(content.coin, content.gem, [], [], [], [])
    {
    }

    public int coin { get; internal set; } = coin;

    public int gem { get; internal set; } = gem;

    public List<SpellBookReward> basic { get; } = basic;

    public List<SpellBookReward> rare { get; } = rare;

    public List<SpellBookReward> epic { get; } = epic;

    public List<SpellBookReward> legendary { get; } = legendary;

    /// <summary>The four lists joined, from basic to legendary.</summary>
    public List<SpellBookReward> AllDice() => [.. basic, .. rare, .. epic, .. legendary];

    public static SpellBook operator +(SpellBook a, SpellBook b) => new(
        a.coin + b.coin, a.gem + b.gem,
        Union(a.basic, b.basic), Union(a.rare, b.rare), Union(a.epic, b.epic), Union(a.legendary, b.legendary));

    public override string ToString() => $"B: {List(basic)}  R: {List(rare)}  E: {List(epic)}  L: {List(legendary)}";

    /// <summary>Fills the lists of these rarities by the book's divide rule.</summary>
    protected void Roll(SpellBookContent content, DiceDraw draw, params ReadOnlySpan<DiceRare> rarities)
    {
        foreach (var rarity in rarities)
            ListOf(rarity).AddRange(draw.CalculateForPair(content, rarity));
    }

    private List<SpellBookReward> ListOf(DiceRare rarity) => rarity switch
    {
        DiceRare.Basic => basic,
        DiceRare.Rare => rare,
        DiceRare.Epic => epic,
        _ => legendary,
    };

    // Two equal lines of two rolls are both kept; only the very same line counts once.
    private static List<SpellBookReward> Union(List<SpellBookReward> a, List<SpellBookReward> b) =>
        [.. a.Union<SpellBookReward>(b, ReferenceEqualityComparer.Instance)];

    private static string List(List<SpellBookReward> lines) =>
        string.Join(", ", lines.Select(line => $"{line.id} ({line.numberOfCopy})"));
}
