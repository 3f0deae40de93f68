using System.Globalization;
using System.Text;

namespace Quillbrook.Rules;

/// <summary>The shape of a player's name, which the game asks for and the server holds every owner's write to.</summary>
public static class PlayerNames
{
    public const int MaxLength = 10;

    /// <summary>Whether the name holds anything but letters and digits, of any script.</summary>
    public static bool HasSpecialChar(string name) =>
        name.Normalize(NormalizationForm.FormC).EnumerateRunes().Any(rune => !Rune.IsLetterOrDigit(rune));

    public static int LengthOf(string name) => new StringInfo(name).LengthInTextElements;

    /// <summary>Not empty, no longer than allowed, letters and digits only.</summary>
    public static bool IsWellFormed(string name) => name != "" && LengthOf(name) <= MaxLength && !HasSpecialChar(name);
}
