namespace Quillbrook.Rules;

/// <summary>Draws dice for one player: every kind of book is filled through these few rolls.</summary>
/// <param name="random">The source of luck.</param>
/// <param name="dice">Every dice of the game.</param>
/// <param name="isNew">Whether the player still lacks the dice of an id.</param>
public sealed class DiceDraw(IRandomSource random, IReadOnlyList<RemoteDiceData> dice, Func<int, bool> isNew)
{
    private const int MaxRedraws = 100;

    private readonly HashSet<int> handedOut = [];

    public IRandomSource Random => random;

    /// <summary>The dice of one rarity in a book, by the book's divide rule.</summary>
    public List<SpellBookReward> CalculateForPair(SpellBookContent chestContent, DiceRare rare)
    {
        var copies = chestContent.Copies(rare);
        var divide = chestContent.chestDivide.Rates()[(int)rare];
        if (!chestContent.chestDivide.single && divide >= 1)
            return Split(rare, copies, (int)divide);

        random.Reseed();
        return chestContent.chestDivide.single || divide > random.Value ? OneOf(rare, copies) : [];
    }

    /// <summary>With the given chance, one copy of one dice of the rarity.</summary>
    public List<SpellBookReward> CheckForSpawn(float valueToSpawn, DiceRare rare) =>
        valueToSpawn > random.Value ? OneOf(rare, 1) : [];

    /// <summary>All copies on one dice of the rarity; nothing when the rarity has no dice.</summary>
    public List<SpellBookReward> OneOf(DiceRare rare, int copies) =>
        OfRarity(rare) is { Count: > 0 } candidates ? [Line(random.Pick(candidates).id, copies)] : [];

    /// <summary>A dice is new only on the first line of this draw that holds it; later lines are more copies of it.</summary>
    public SpellBookReward Line(int id, int copies) => new(id, copies, isNew(id) && handedOut.Add(id));

    public bool Exists(int id) => dice.Any(row => row.id == id);

    public int? IdOf(string name) => dice.FirstOrDefault(row => row.name == name)?.id;

    private List<RemoteDiceData> OfRarity(DiceRare rare) => [.. dice.Where(row => row.rare == rare && row.id > 0)];

    private List<SpellBookReward> Split(DiceRare rare, int copies, int shares)
    {
        if (copies == 0)
            return [];

        var all = OfRarity(rare);
        var left = all.ToList();
        var (each, extra) = Math.DivRem(copies, shares);
        var lines = new List<SpellBookReward>();
        while (lines.Count < shares && left.Count > 0)
        {
            var drawn = rare == DiceRare.Legendary ? PickByWeight(all, left) : random.Pick(left);
            left.Remove(drawn);
            lines.Add(Line(drawn.id, lines.Count < extra ? each + 1 : each));
        }

        return lines;
    }

    private RemoteDiceData PickByWeight(List<RemoteDiceData> all, List<RemoteDiceData> left)
    {
        for (var attempt = 0; attempt < MaxRedraws; attempt++)
        {
            var uniform = random.Pick(all);
            var hit = Odds.FirstReaching(all.Select(row => row.draw), random.Value);
            var drawn = hit < 0 ? uniform : all[hit];
            if (left.Contains(drawn))
                return drawn;
        }

        // The weights all lie on dice that are already taken.
        return random.Pick(left);
    }
}
