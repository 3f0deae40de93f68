using System.Globalization;
using System.Text;

namespace Quillbrook.Game.Social.Profile;

/// <summary>What a player's name may be, and what a new name or country costs.</summary>
public static class NameRules
{
    public const int MaxNameLength = 10;
    public const int NameChangePrice = 100;
    public const int CountryChangePrice = 200;

    /// <summary>Whether the name holds anything but letters and digits, of any script.</summary>
    public static bool HasSpecialChar(string name) =>
        name.Normalize(NormalizationForm.FormC).EnumerateRunes().Any(rune => !Rune.IsLetterOrDigit(rune));

    public static int LengthOf(string name) => new StringInfo(name).LengthInTextElements;

    /// <summary>Whether the name may be asked for: not empty, no longer than allowed, letters and digits only.</summary>
    public static bool IsWellFormed(string name) => name != "" && LengthOf(name) <= MaxNameLength && !HasSpecialChar(name);

    /// <summary>A rename needs more gems than its price: a player is never left with none by it.</summary>
    public static bool CanPayForName(int gems, bool fromTutorial) => fromTutorial || gems > NameChangePrice;

    public static bool CanPayForCountry(int gems, bool fromTutorial) => fromTutorial || gems >= CountryChangePrice;
}
