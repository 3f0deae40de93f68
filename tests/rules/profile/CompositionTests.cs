/*
 * Checks Composition against an excerpt of the Unicode normalization tests that is embedded in the
 * test assembly. Excerpt turns the lines of hexadecimal codes into strings for the theory, and
 * Codes turns results back into codes for comparison.
 */
using System.Globalization;
using System.Reflection;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Rules.Profile;

public sealed class CompositionTests
{
    // Each line: a source, its composed form and its decomposed form, as the Unicode normalization tests give them.
    public static TheoryData<string, string, string> Excerpt()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("NormalizationExcerpt.txt")
            ?? throw new InvalidOperationException("The excerpt of the normalization tests is not built into the tests.");
        using var reader = new StreamReader(stream);
        var cases = new TheoryData<string, string, string>();
        while (reader.ReadLine() is { } line)
        {
            // What follows a # is a remark, so a line that is only a remark leaves one empty
            // column and is passed over, as are others with fewer than three.
            var columns = line.Split('#')[0].Split(';');
            if (columns.Length >= 3)
                cases.Add(Text(columns[0]), Text(columns[1]), Text(columns[2]));
        }
        return cases;
    }

    [Fact]
    public void The_tests_run_without_globalization_data_as_the_game_ships()
    {
        Assert.True(AppContext.TryGetSwitch("System.Globalization.Invariant", out var invariant) && invariant);
        // Without globalization data Normalize leaves the e and its accent apart, while
        // Composition joins them into U+00E9.
        Assert.Equal("Jose\u0301", "Jose\u0301".Normalize());
        Assert.Equal("Jos\u00e9", Composition.Composed("Jose\u0301"));
    }

    [Theory]
    [MemberData(nameof(Excerpt))]
    public void Every_spelling_of_a_text_composes_to_its_composed_form(string source, string composed, string decomposed)
    {
        // Comparing codes makes a failure readable, since the two spellings can look the same on
        // screen.
        Assert.Equal(Codes(composed), Codes(Composition.Composed(source)));
        Assert.Equal(Codes(composed), Codes(Composition.Composed(composed)));
        Assert.Equal(Codes(composed), Codes(Composition.Composed(decomposed)));
        Assert.Equal(source == composed, Composition.IsComposed(source));
    }

    /// <summary>
    /// "0044 0307" becomes a D followed by a combining dot; a code above FFFF becomes a surrogate
    /// pair.
    /// </summary>
    private static string Text(string codes) => string.Concat(codes.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(code => char.ConvertFromUtf32(int.Parse(code, NumberStyles.HexNumber, CultureInfo.InvariantCulture))));

    /// <summary>
    /// Going by runes prints a surrogate pair as one code, as the excerpt writes it.
    /// </summary>
    private static string Codes(string text) => string.Join(' ', text.EnumerateRunes().Select(rune => $"{rune.Value:X4}"));
}
