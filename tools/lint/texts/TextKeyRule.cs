/*
 * Compares the text files with the keys that source and data files mention. Check only gathers the
 * contents; FaultsOf does the work on plain strings, so it can be called without a LintContext. It
 * groups the entries of all text files by key, then looks for repeated or untranslated entries,
 * for texts that nothing uses, and for uses that name no text or give the wrong number of
 * arguments.
 */
using System.Text.Json;
using Quillbrook.Game.Application.Localization;

namespace Quillbrook.Tools.Lint.Texts;

/// <summary>The code and the text files agree: each key is written once, is used, and gets the arguments it takes.</summary>
public sealed class TextKeyRule : ILintRule
{
    public IEnumerable<string> Check(LintContext context) => FaultsOf(
        Translations.TextFiles(context.Assets).ToDictionary(file => file, context.Assets.ReadText),
        context.Sources,
        context.Assets.List("data").Select(context.Assets.ReadText));

    /// <param name="dataFiles">Definitions, which may name text keys as the code does.</param>
    public static IEnumerable<string> FaultsOf(
        IReadOnlyDictionary<string, string> textFiles, IReadOnlyDictionary<string, string> sources, IEnumerable<string> dataFiles)
    {
        // A lookup keeps repeated keys side by side, where a dictionary would throw, and that is
        // how the duplicates can be reported with their files.
        var entries = textFiles
            .SelectMany(file => JsonTree.Parse(file.Value).Members
                .Select(member => new Entry(file.Key, member.Key, member.Value)))
            .ToLookup(entry => entry.Key);
        return
        [
            .. from file in textFiles
               let fault = StrictJson.FaultOf(file.Value, typeof(Dictionary<string, JsonElement>))
               where fault is not null
               select $"{file.Key}: {fault}",
            .. entries.SelectMany(FaultsOf),
            .. Unused(entries, [.. sources.Values, .. dataFiles]),
            .. sources.SelectMany(source => FaultsOfUses(source.Value, entries).Select(fault => $"{source.Key}: {fault}")),
        ];
    }

    private static IEnumerable<string> FaultsOf(IGrouping<string, Entry> key)
    {
        var first = key.First();
        foreach (var again in key.Skip(1))
            yield return $"{again.File}, {key.Key}: is also in {first.File}";
        if (!Wording.AllIn(first.Value).Any())
            yield return $"{first.File}, {key.Key}: is not written in three languages";
    }

    private static IEnumerable<string> Unused(ILookup<string, Entry> entries, List<string> users)
    {
        var literals = users.SelectMany(TextUses.Literals).ToHashSet();
        var prefixes = users.SelectMany(TextUses.Prefixes).ToHashSet();
        // A key also counts as used when it begins with a prefix found in the code: $"BOSS_{tag}"
        // keeps BOSS_3 and any other key that starts with BOSS_.
        return entries
            .Where(key => !literals.Contains(key.Key) && !prefixes.Any(key.Key.StartsWith))
            .Select(key => $"{key.First().File}, {key.Key}: nothing uses this text");
    }

    private static IEnumerable<string> FaultsOfUses(string source, ILookup<string, Entry> entries)
    {
        foreach (var key in TextUses.Demanded(source).Where(key => !entries.Contains(key)))
            yield return $"there is no text \"{key}\"";
        foreach (var (key, given) in TextUses.Formatted(source))
        {
            // Indexing a lookup with an unknown key gives an empty sequence, and without a text
            // there is nothing to compare.
            if (entries[key].FirstOrDefault() is not { } entry)
                continue;
            var taken = new Wording(key, entry.Value).Arguments;
            // Too many arguments are a fault as well as too few. A text with {0} and {2} takes
            // three, as the highest number decides, so a call that gives two is reported.
            if (taken != given)
                yield return $"\"{key}\" takes {taken} arguments and is given {given}";
        }
    }

    private sealed record Entry(string File, string Key, JsonTree Value);
}
