namespace Quillbrook.Game.Social.Profile;

/// <summary>What a player's name may be, and what a new name or country costs.</summary>
public static class NameRules
{
    public const int MaxNameLength = PlayerNames.MaxLength;
    public const int NameChangePrice = 100;
    public const int CountryChangePrice = 200;

    /// <inheritdoc cref="PlayerNames.HasSpecialChar"/>
    public static bool HasSpecialChar(string name) => PlayerNames.HasSpecialChar(name);

    public static int LengthOf(string name) => PlayerNames.LengthOf(name);

    /// <summary>Whether the name may be asked for: not empty, no longer than allowed, letters and digits only.</summary>
    public static bool IsWellFormed(string name) => PlayerNames.IsWellFormed(name);

    /// <summary>A rename needs more gems than its price: a player is never left with none by it.</summary>
    public static bool CanPayForName(int gems, bool fromTutorial) => fromTutorial || gems > NameChangePrice;

    public static bool CanPayForCountry(int gems, bool fromTutorial) => fromTutorial || gems >= CountryChangePrice;
}
