using Quillbrook.Engine.Text;

namespace Quillbrook.Game.Application.Localization;

/// <summary>The current language and its table of UI texts. Whatever the table lacks reads as null.</summary>
public sealed class LocalizationManager
{
    public const string LanguageKey = "LANGUAGE_KEY";
    public const int LanguageNumber = 3;

    /// <summary>What <see cref="LanguageKey"/> reads as until the player has chosen.</summary>
    public const int NoLanguage = -1;

    private readonly Dictionary<string, JsonTree> dataNode = [];

    public LocalizationManager() => language = ChosenLanguage ?? Language.JP;

    public static LocalizationManager Instance => App.Current.Singleton<LocalizationManager>();

    /// <summary>The language that the player chose on this device, if they ever did.</summary>
    public static Language? ChosenLanguage =>
        (Language)App.Current.Preferences.GetInt(LanguageKey, NoLanguage) is var stored && Enum.IsDefined(stored) ? stored : null;

    public Language currentLanguage { get; private set; }

    /// <summary>Setting it reloads the texts. It stores no preference, and what is already on screen keeps its words.</summary>
    public Language language
    {
        get => currentLanguage;
        set
        {
            currentLanguage = value;
            App.Current.Singleton<Fonts>().PrefersChinese = value == Language.TC;
            RefreshLanguage();
        }
    }

    /// <summary>Switches to a language and remembers it for the next launch.</summary>
    public void Choose(Language chosen)
    {
        App.Current.Preferences.Set(LanguageKey, (int)chosen);
        language = chosen;
    }

    /// <summary>The raw value of a key, for entries with a structure of their own.</summary>
    public JsonTree GetDataNode(string key) => dataNode.GetValueOrDefault(key);

    public string? GetText(string key) => TextOf(GetDataNode(key));

    public string? GetText(string key, int index) => TextOf(GetDataNode(key)[index]);

    /// <summary>Searches a list of objects by one field, and gives another field of the last match.</summary>
    public string? GetText(string key, string checkKey, string searchKey, string target) => GetDataNode(key).Items
        .Where(entry => TextOf(entry[checkKey]) == searchKey)
        .Select(entry => TextOf(entry[target]))
        .LastOrDefault(text => text is not null);

    public string[]? GetTextArray(string key) => TextsOf(GetDataNode(key));

    public string[]? GetTextArray(string key, int index) => TextsOf(GetDataNode(key)[index]);

    public int GetNumberOfContentInTag(string key) => GetDataNode(key).Count;

    public string? GetSpellBookName(string key) => GetText("CHEST_TITLE", "key", key, "result");

    private static string? TextOf(JsonTree value) => value.Exists ? value.Text : null;

    private static string[]? TextsOf(JsonTree list) => list.Exists ? [.. list.Items.Select(item => item.Text)] : null;

    public void RefreshLanguage()
    {
        var assets = App.Current.Assets;
        dataNode.Clear();
        foreach (var file in Translations.TextFiles(assets))
        {
            foreach (var (key, value) in Translations.Pick(assets.ReadText(file), currentLanguage).Members)
                dataNode[key] = value;
        }
    }
}
