using System.Globalization;
using System.Text;

namespace Quillbrook.Rules;

/// <summary>The shape of a player's name, which the game asks for and the server holds every owner's write to.</summary>
public static class PlayerNames
{
    public const int MaxLength = 10;

    /// <summary>The name that every newcomer starts with, until they choose their own.</summary>
    public const string Newcomer = "Quillbrook";

    /// <summary>How many spellings of a name <see cref="SpellingsOf"/> gives at most.</summary>
    public const int MostSpellings = 100;

    /// <summary>Whether the name holds anything but letters and digits, of any script.</summary>
    public static bool HasSpecialChar(string name) =>
        Composition.Composed(name).EnumerateRunes().Any(rune => !Rune.IsLetterOrDigit(rune));

    public static int LengthOf(string name) => new StringInfo(name).LengthInTextElements;

    // A letter takes one or two characters, or a few when it is a syllable written as its jamo; but jamo run on into one
    // letter without end, so the letters alone do not bound how long a name is stored.
    private const int MaxChars = 4 * MaxLength;

    /// <summary>
    /// Not empty, no longer than allowed, letters and digits only, and in its composed form: a letter written with a separate
    /// mark would be another player's name to the eye and a free one to every comparison.
    /// </summary>
    public static bool IsWellFormed(string name) =>
        name != "" && name.Length <= MaxChars && LengthOf(name) <= MaxLength && !HasSpecialChar(name)
        && Composition.IsComposed(name);

    /// <summary>A typed name in the form in which it is asked after and stored.</summary>
    public static string Composed(string typed) => Composition.Composed(typed);

    /// <summary>
    /// The composed name first, then, up to <see cref="MostSpellings"/> in all, other spellings in letters and digits that
    /// compose to it: a syllable written as its jamo, or a letter with a second code of its own (the ångström sign, a
    /// compatibility ideograph). Names were once stored as typed, and one stored so is the same name as its composed form.
    /// </summary>
    public static IEnumerable<string> SpellingsOf(string name)
    {
        // No name that was ever well formed is longer.
        if (name.Length > MaxChars)
            return [name];
        var letters = Composition.Composed(name).EnumerateRunes().Select(rune => SpellingsOf(rune.Value).ToList()).ToList();
        // Every letter taken apart as far as it goes comes second: a long name mixed of both ways lies past the count.
        var apart = string.Concat(letters.Select(spellings => spellings[^1]));
        return Mixes(letters).Take(1).Append(apart).Concat(Mixes(letters).Skip(1)).Distinct().Take(MostSpellings);
    }

    // Each way of spelling the whole, from the letters' ways, the first letter's changing fastest.
    private static IEnumerable<string> Mixes(List<List<string>> letters)
    {
        var choice = new int[letters.Count];
        for (var at = 0; at < choice.Length;)
        {
            yield return string.Concat(letters.Select((spellings, index) => spellings[choice[index]]));
            for (at = 0; at < choice.Length && ++choice[at] == letters[at].Count; at++)
                choice[at] = 0;
        }
        if (choice.Length == 0)
            yield return "";
    }

    private static IEnumerable<string> SpellingsOf(int letter)
    {
        var composed = char.ConvertFromUtf32(letter);
        yield return composed;
        foreach (var other in Composition.SingletonsOf(letter).Where(Rune.IsLetterOrDigit))
            yield return other.ToString();
        if (Composition.DecompositionOf(letter) is not var (first, second) || !IsJamoOrSyllable(first))
            yield break;
        var parts = char.ConvertFromUtf32(first) + char.ConvertFromUtf32(second);
        yield return parts;
        // A syllable with a final is its syllable without one and the final, and both apart.
        if (Composition.DecompositionOf(first) is var (lead, vowel))
            yield return char.ConvertFromUtf32(lead) + char.ConvertFromUtf32(vowel) + char.ConvertFromUtf32(second);
    }

    private static bool IsJamoOrSyllable(int code) => code is >= 0x1100 and <= 0x11FF or >= 0xAC00 and <= 0xD7A3;
}
