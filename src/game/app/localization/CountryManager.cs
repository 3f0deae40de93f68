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

    private static CountryData[] Load(Language language)
    {
        var assets = App.Current.Assets;
        return
        [
            .. Translations.Pick(assets.ReadText(File), language).Items
                .OrderBy(country => SortingName(country, language), NameOrder.For(language, assets))
                .Select(country => new CountryData(country["code"].Text, country["name"].Text)),
        ];
    }

    /// <summary>A Japanese name with kanji in it is ordered by its reading, which the table gives in "kana".</summary>
    public static string SortingName(JsonTree country, Language language) =>
        language == Language.JP && country["kana"].Text is { Length: > 0 } reading ? reading : country["name"].Text;
}

/// <summary>A country: its lower-case code, which also names its flag, and its name.</summary>
public sealed record CountryData(string code, string name);
