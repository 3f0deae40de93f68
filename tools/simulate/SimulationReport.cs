/*
 * Boils a list of battle records down to printed figures, a verdict and a hash. Medians and win
 * rates draw on finished battles only, while errors, the most nodes and the largest pool take in
 * unfinished ones too. Nothing is cached: each call works from the list again, and the hash
 * depends on the list's order.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quillbrook.Tools.Simulate;

/// <summary>The figures of a run of battles, which are given in the order of their seeds.</summary>
public sealed class SimulationReport(IReadOnlyList<BattleRecord> battles)
{
    private const int HashDigits = 16;

    /// <summary>
    /// A battle that stopped short without any error still spoils the run.
    /// </summary>
    public bool IsClean => battles.All(battle => battle is { Finished: true, Errors: [], Disagreements: [] });

    public void Print(bool isOnline)
    {
        var finished = battles.Where(battle => battle.Finished).ToList();
        Figures.Print("battles", battles.Count);
        Figures.Print("finished", finished.Count);
        Figures.Print("errors", battles.Sum(battle => battle.Errors.Count));
        if (isOnline)
        {
            Figures.Print("disagreements", battles.Sum(battle => battle.Disagreements.Count));
            Figures.Print("checks", battles.Sum(battle => battle.Checks));
        }
        Figures.Print("median_seconds", Figures.Median(finished.Select(battle => battle.Seconds)));
        Figures.Print("median_wave", Figures.Median(finished.Select(battle => (double)battle.Wave)));
        Figures.Print("win_rate", WinRate(finished));
        // Counts the kinds in the decks of all sides, whereas PrintKinds looks only at the first
        // deck.
        Figures.Print("kinds", finished.SelectMany(battle => battle.Decks).SelectMany(deck => deck).Distinct().Count());
        Figures.Print("strategies", finished.Select(battle => battle.Strategy).OfType<string>().Distinct().Count());
        Figures.Print("median_nodes", Figures.Median(finished.Select(battle => (double)battle.Nodes)));
        Figures.Print("most_nodes", battles.Max(battle => battle.Nodes));
        // MaxBy keeps the first of equals, so on a tie the name printed is that of the earliest
        // seed.
        var fullest = battles.MaxBy(battle => battle.LargestPool.Count);
        Figures.Print("median_largest_pool", Figures.Median(finished.Select(battle => (double)battle.LargestPool.Count)));
        Figures.Print("largest_pool", fullest?.LargestPool.Count ?? 0);
        Console.WriteLine($"largest_pool_name={fullest?.LargestPool.Name}");
        Console.WriteLine($"hash={Hash()}");
    }

    /// <summary>For each kind, how the player's decks that held it fared.</summary>
    public void PrintKinds()
    {
        // Unfinished battles are dropped before Decks[0] is read, as a record made from an
        // exception is given only its errors. A battle joins a group once for each time its deck
        // lists that kind.
        var byKind = from battle in battles
                     where battle.Finished
                     from kind in battle.Decks[0]
                     group battle by kind;
        foreach (var kind in byKind.OrderBy(kind => kind.Key))
        {
            Figures.Print($"battles_with_{kind.Key}", kind.Count());
            Figures.Print($"win_rate_with_{kind.Key}", WinRate([.. kind]));
        }
    }

    /// <summary>
    /// Average throws on an empty list, hence the 0. Three wins in four battles give 0.75.
    /// </summary>
    private static double WinRate(List<BattleRecord> some) => some.Count == 0 ? 0 : some.Average(battle => battle.Won ? 1 : 0);

    /// <summary>
    /// Hashes the text of every record, so any change in what a record prints, or in the order of
    /// the seeds, gives another hash.
    /// </summary>
    private string Hash() =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', battles))))[..HashDigits];
}
