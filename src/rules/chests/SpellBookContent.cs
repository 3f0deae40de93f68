namespace Quillbrook.Rules;

/// <summary>What one kind of book holds at one player level.</summary>
/// <param name="id">The name of the kind.</param>
/// <param name="coin">The coins in the book.</param>
/// <param name="gem">The gems in the book.</param>
/// <param name="copys">Copies by rarity, Basic to Legendary, then those of the special dice if the book has one.</param>
/// <param name="chestDivide">How the copies of each rarity are spread over dice.</param>
public readonly record struct SpellBookContent(string id, int coin, int gem, int[] copys, RemoteChestDivideData chestDivide)
{
    private const int SpecialTier = 4;

    public int SpecialCopies => copys.ElementAtOrDefault(SpecialTier);

    public static SpellBookContent From(RemoteChestPackData row, RemoteChestDivideData divide) => new(
        row.pack.ToString(), row.C, row.G,
        row.S > 0 ? [row.B, row.R, row.E, row.L, row.S] : [row.B, row.R, row.E, row.L], divide);

    public int Copies(DiceRare rare) => copys[(int)rare];
}
