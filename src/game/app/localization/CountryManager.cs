namespace Quillbrook.Game.Application.Localization;

/// <summary>The countries that a player can choose from, named and ordered for the current language.</summary>
public sealed class CountryManager
{
    public const string File = "data/countries.json";

    private readonly PerLanguage<CountryData[]> countryDatas = new(Load);

    public static CountryManager Instance => App.Current.Singleton<CountryManager>();

    public IReadOnlyList<CountryData> GetCountryCode() => countryDatas.Value;

    /// <summary>The name of a country, or of a server region, which goes by a country's code.</summary>
    public string? NameOf(string code) => Array.Find(countryDatas.Value, country => country.code == code)?.name;

    private static CountryData[] Load(Language language) =>
    [
        .. Translations.Pick(App.Current.Assets.ReadText(File), language).Items
            .Select(country => new CountryData(country["code"].Text, country["name"].Text))
            .OrderBy(country => country.name, StringComparer.OrdinalIgnoreCase),
    ];
}

/// <summary>A country: its lower-case code, which also names its flag, and its name.</summary>
public sealed record CountryData(string code, string name);
