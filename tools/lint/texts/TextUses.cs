using System.Text.RegularExpressions;

namespace Quillbrook.Tools.Lint.Texts;

/// <summary>Finds the text keys that C# source asks for.</summary>
public static partial class TextUses
{
    /// <summary>The keys that the source looks up, and those that it hands on and that begin like a text key.</summary>
    public static IEnumerable<string> Demanded(string source) =>
        LookUp().Matches(source).Concat(KeyLike().Matches(source)).Select(match => match.Groups["name"].Value).Distinct();

    /// <summary>The keys that are formatted on the spot, each with the number of arguments given.</summary>
    public static IEnumerable<(string Key, int Arguments)> Formatted(string source) =>
        Formatting().Matches(source).Select(match => (match.Groups["name"].Value, match.Groups["comma"].Captures.Count));

    /// <summary>Every string that could be a key.</summary>
    public static IEnumerable<string> Literals(string source) => Literal().Matches(source).Select(match => match.Groups[1].Value);

    /// <summary>The fixed beginnings of keys that are put together at run time, such as $"BOSS_{tag}".</summary>
    public static IEnumerable<string> Prefixes(string source) => Prefix().Matches(source).Select(match => match.Groups[1].Value);

    [GeneratedRegex("""
        (?:(?<![.\w])(?:Text|TextAt)|\.(?:GetText|GetTextArray|GetDataNode|GetNumberOfContentInTag))\("(?<name>[A-Z][\w-]*)"\s*[,)]
        """)]
    private static partial Regex LookUp();

    [GeneratedRegex("\"(?<name>(?:TEXT|BTN)_\\w*[A-Za-z0-9])\"(?!\\s*\\+)")]
    private static partial Regex KeyLike();

    // Counts the commas of the call itself, passing over strings and whatever is nested in brackets.
    [GeneratedRegex("""
        (?<![.\w])Text\("(?<name>\w+)"(?=\s*,)
        (?> "(?:[^"\\]|\\.)*" | '(?:[^'\\]|\\.)'
          | (?<open>[(\[{]) | (?<-open>[)\]}])
          | (?(open),|(?<comma>,))
          | [^()\[\]{},"']
        )*
        \)
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Formatting();

    [GeneratedRegex("\"([\\w-]+)(?=\")")]
    private static partial Regex Literal();

    [GeneratedRegex("\"(?!TEXT_[{\"]|BTN_[{\"])([A-Z]\\w{2,})(?:\\{|\"\\s*\\+)")]
    private static partial Regex Prefix();
}
