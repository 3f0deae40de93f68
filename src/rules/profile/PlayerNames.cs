using System.Globalization;
using System.Text;

namespace Quillbrook.Rules;

/// <summary>The shape of a player's name, which the game asks for and the server holds every owner's write to.</summary>
public static class PlayerNames
{
    public const int MaxLength = 10;

    /// <summary>The name that every newcomer starts with, until they choose their own.</summary>
    public const string Newcomer = "Quillbrook";

    /// <summary>Whether the name holds anything but letters and digits, of any script.</summary>
    public static bool HasSpecialChar(string name) =>
        name.Normalize(NormalizationForm.FormC).EnumerateRunes().Any(rune => !Rune.IsLetterOrDigit(rune));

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
        && name.IsNormalized(NormalizationForm.FormC);

    /// <summary>A typed name in the form in which it is asked after and stored.</summary>
    public static string Composed(string typed) => typed.Normalize(NormalizationForm.FormC);
}
