namespace Quillbrook.Kit.Hostile;

/// <summary>
/// Values that a modified game may store where the game itself keeps a number, a text, a flag or a list: of the wrong type,
/// out of every range the game uses, or far too large. A reader of another player's record meets any of them.
/// </summary>
public static class HostileValues
{
    /// <summary>A name far longer than any box, or any rule, allows.</summary>
    public static readonly string HugeText = new('W', 300_000);

    /// <summary>Where a whole number is kept.</summary>
    public static readonly (string Name, object? Value)[] ForNumbers =
    [
        ("past an int", 2_147_483_648L),
        ("the largest int", (long)int.MaxValue),
        ("the smallest int", (long)int.MinValue),
        ("the largest long", long.MaxValue),
        ("negative", -1L),
        ("a fraction", 1.5),
        ("a huge real", 1e308),
        ("a word", "high"),
        ("a flag", true),
        ("a list", new List<object?> { 1L, 2L }),
        ("a map", new Dictionary<string, object?> { ["0"] = 1L }),
    ];

    /// <summary>Where a text is kept.</summary>
    public static readonly (string Name, object? Value)[] ForTexts =
    [
        ("a number", 12L),
        ("a flag", false),
        ("a list", new List<object?> { "a" }),
        ("a map", new Dictionary<string, object?> { ["a"] = "b" }),
        ("huge", HugeText),
        ("wide letters", "WWWWWWWWWWWW"),
        ("markup", "<size=400><color=#f00>W</color></size>"),
        ("control characters", "a\u0000b\n\r\tc\u202e"),
    ];

    /// <summary>Where a list of maps is kept.</summary>
    public static readonly (string Name, object? Value)[] ForLists =
    [
        ("numbers", new List<object?> { 1L, 2L, 3L }),
        ("texts", new List<object?> { "a", "b" }),
        ("a number", 7L),
        ("a text", "list"),
        ("maps of the wrong fields", new List<object?> { new Dictionary<string, object?> { ["x"] = "y" } }),
        ("nulls", new List<object?> { null, null }),
        ("a sparse map", new Dictionary<string, object?> { ["5"] = 1L, ["a"] = 2L }),
    ];

    /// <summary>Every value with the kind of field that it is meant for: "number", "text" or "list".</summary>
    public static IEnumerable<(string Kind, string Name, object? Value)> All =>
    [
        .. ForNumbers.Select(entry => ("number", entry.Name, entry.Value)),
        .. ForTexts.Select(entry => ("text", entry.Name, entry.Value)),
        .. ForLists.Select(entry => ("list", entry.Name, entry.Value)),
    ];

    /// <summary>A value by its kind and name, as a table of cases names it.</summary>
    public static object? Named(string kind, string name) => All.Single(entry => entry.Kind == kind && entry.Name == name).Value;
}
