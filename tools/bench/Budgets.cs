using System.Globalization;

namespace Quillbrook.Tools.Bench;

/// <summary>
/// The budget of a figure that a benchmark prints: the most it may be, or with <paramref name="AtLeast"/> the least. Its
/// floor is the figure of the same run that it is compared with, when there is one.
/// </summary>
public sealed record Budget(string Benchmark, string Figure, double Limit, bool AtLeast = false, string? Floor = null)
{
    public bool IsMet(double value) => AtLeast ? value >= Limit : value <= Limit;

    public string Bound => $"{(AtLeast ? ">=" : "<=")} {Limit.ToString("0.###", CultureInfo.InvariantCulture)}";
}

/// <summary>The budgets of the game, and the table that dev.sh bench ends with.</summary>
public static class Budgets
{
    public static readonly IReadOnlyList<Budget> All =
    [
        new("frame", "frame_ms", 4, Floor: "frame_floor_ms"),
        new("frame", "frame_ratio", 2.5, Floor: "frame_floor_ms"),
        new("frame", "frame_p99_ms", 14),
        new("frame", "frame_alloc_bytes", 4096),
        new("frame", "frame_gen2_collections", 0),
        new("start", "first_frame_ms", 1000),
        new("start", "lobby_ms", 4000),
        new("sim", "rss_mb", 400),
        new("sim", "rss_growth_percent", 10, Floor: "rss_early_mb"),
        new("sim", "sim_speed", 100, AtLeast: true),
        new("rooms", "relay_p99_ms", 10, Floor: "relay_floor_p99_ms"),
        new("rooms", "relay_ratio", 2, Floor: "relay_floor_p99_ms"),
        new("rooms", "stalled_seats_cut", 28, AtLeast: true),
        new("rooms", "stalled_growth_mb", 150, Floor: "stalled_before_mb"),

        // A player on a megabit link keeps its room while a mate floods it, and hears back within a keep-alive's wait of 4 s.
        new("rooms", "flooded_link_kept", 1, AtLeast: true),
        new("rooms", "flooded_link_slowest_ms", 3000),

        // A room mate's refused calls are as many frames as any: each within the frame budget at 1080 x 1920.
        new("refused", "refused_burst_frame_ms", 14, Floor: "refused_quiet_frame_ms"),
        new("refused", "refused_unfit_burst_frame_ms", 14, Floor: "refused_quiet_frame_ms"),
        new("refused", "refused_rejoin_frame_ms", 14, Floor: "refused_honest_rejoin_frame_ms"),
        new("store", "signins_per_s", 2000, AtLeast: true),
        new("store", "top100_ms", 5),
        new("store", "wide_find_status", 400, AtLeast: true),
        new("store", "wide_finds_peak_mb", 1000),
        new("store", "large_answers_peak_mb", 1000),
        new("heavy", "counts_get_ms", 50, Floor: "quiet_get_ms"),
        new("heavy", "counts_write_ms", 50, Floor: "quiet_write_ms"),
        new("heavy", "writes_get_ms", 50, Floor: "quiet_get_ms"),
        new("heavy", "writes_write_ms", 50, Floor: "quiet_write_ms"),
        new("heavy", "home_counts_get_ms", 50, Floor: "quiet_get_ms"),
        new("heavy", "home_counts_write_ms", 50, Floor: "quiet_write_ms"),
        new("heavy", "home_writes_get_ms", 50, Floor: "quiet_get_ms"),
        new("heavy", "home_writes_write_ms", 50, Floor: "quiet_write_ms"),
        new("heavy", "four_counts_get_ms", 50, Floor: "quiet_get_ms"),
        new("heavy", "four_counts_write_ms", 50, Floor: "quiet_write_ms"),
        new("heavy", "four_writes_get_ms", 50, Floor: "quiet_get_ms"),
        new("heavy", "four_writes_write_ms", 50, Floor: "quiet_write_ms"),
    ];

    /// <summary>
    /// A line for each budget of the benchmarks that ran: the figure, its budget, its floor and whether it is met. A figure
    /// that its benchmark did not print is missed, so that a benchmark that failed half-way cannot pass unseen.
    /// </summary>
    public static void PrintTable(IEnumerable<string> benchmarks, IReadOnlyDictionary<string, double> figures)
    {
        var rows = All.Where(budget => benchmarks.Contains(budget.Benchmark)).ToList();
        if (rows.Count == 0)
            return;
        Console.WriteLine();
        Console.WriteLine($"{"figure",-24}{"value",12}{"budget",12}{"floor",12}  verdict");
        foreach (var budget in rows)
        {
            var found = figures.TryGetValue(budget.Figure, out var measured);
            var floor = budget.Floor is { } name && figures.TryGetValue(name, out var under) ? Format(under) : "";
            var (value, verdict) = found ? (Format(measured), budget.IsMet(measured) ? "met" : "MISSED") : ("-", "MISSED");
            Console.WriteLine($"{budget.Figure,-24}{value,12}{budget.Bound,12}{floor,12}  {verdict}");
        }
    }

    private static string Format(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
