namespace Quillbrook.Rules;

/// <summary>What class-ups cost and give. A class that has no row of its own is the top one.</summary>
public sealed class DiceUpTable(IEnumerable<RemoteDiceUpData> table)
{
    private readonly ILookup<(DiceRare, int), RemoteDiceUpData> rows = table.ToLookup(row => ((DiceRare)row.rare, row.lv));

    /// <summary>The class-up that leads on from a class; null at the top.</summary>
    public RemoteDiceUpData? From(DiceRare rare, int level) => rows[(rare, level)].FirstOrDefault();

    /// <summary>The class-up that reached a class; null at the starting class.</summary>
    public RemoteDiceUpData? Into(DiceRare rare, int level) => From(rare, level - 1);
}
