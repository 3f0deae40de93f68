using System.Text.RegularExpressions;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Rules;

namespace Quillbrook.Tools.Lint.Texts;

/// <summary>One value of the content in all its languages, and what can be wrong with it.</summary>
public sealed partial class Wording(string path, JsonTree value)
{
    private static readonly string[] Languages = [.. Enum.GetValues<Language>().Select(Translations.MemberOf)];

    /// <summary>Where in its file it stands.</summary>
    public string Path => path;

    /// <summary>All its texts, of every language.</summary>
    public IEnumerable<string> Texts => TextsIn(value);

    /// <summary>How many arguments it takes: one more than its highest {n}.</summary>
    public int Arguments => Texts.SelectMany(ArgumentsOf).DefaultIfEmpty(-1).Max() + 1;

    /// <summary>Every translated value in a tree. Two languages mark one, since "jp" alone is also a region's name.</summary>
    public static IEnumerable<Wording> AllIn(JsonTree tree, string path = "") =>
        tree.Members.Any(member => member.Key is "en" or "tc")
            ? [new Wording(path, tree)]
            : tree.Members.SelectMany(member => AllIn(member.Value, $"{path}/{member.Key}".TrimStart('/')))
                .Concat(tree.Items.SelectMany((item, index) => AllIn(item, $"{path}/{index}")));

    public IEnumerable<string> Faults()
    {
        var missing = Languages.Where(language => !TextsIn(value[language]).Any(text => text.Length > 0)).ToList();
        if (missing.Count > 0)
            return [$"lacks {string.Join(" and ", missing)}"];
        if (value.Count > Languages.Length)
            return ["holds more than its languages"];
        if (Languages.DistinctBy(language => TextsIn(value[language]).Count()).Count() > 1)
            return ["its languages differ in their number of texts"];
        return Languages.DistinctBy(language => Signature(value[language])).Count() > 1
            ? ["its languages differ in their {n}"]
            : [];
    }

    private static IEnumerable<string> TextsIn(JsonTree tree) => tree.IsArray || tree.IsObject
        ? tree.Items.Concat(tree.Members.Select(member => member.Value)).SelectMany(TextsIn)
        : [tree.Text];

    private static IEnumerable<int> ArgumentsOf(string text) =>
        Placeholder().Matches(text).Select(match => int.Parse(match.Groups[1].Value)).Distinct().Order();

    private static string Signature(JsonTree tree) =>
        string.Join(';', TextsIn(tree).Select(text => string.Join(',', ArgumentsOf(text))));

    [GeneratedRegex(@"\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex Placeholder();
}
