/*
 * Turns the "Dice_Data" entries of the current text table into records, and answers each lookup by
 * searching them for an id. PerLanguage builds the records on first use and again once the
 * language differs.
 */
namespace Quillbrook.Game.Application.Localization;

/// <summary>The names, skill titles and descriptions of the dice kinds in the current language; null for an unknown id.</summary>
public sealed class StoneLocalizationManager
{
    /// <summary>
    /// The language argument is ignored because GetDataNode already reads the table of the current
    /// language.
    /// </summary>
    private readonly PerLanguage<StoneLanguageStructure[]> stoneLocalization = new(_ => Load());

    public static StoneLocalizationManager Instance => App.Current.Singleton<StoneLocalizationManager>();

    public string? GetStoneName(int id) => Find(id)?.name;

    public string[]? GetStoneSkillTitle(int id) => Find(id)?.skillsTitle;

    public string? GetStoneDescription(int id) => Find(id)?.description;

    private static StoneLanguageStructure[] Load() =>
    [
        .. LocalizationManager.Instance.GetDataNode("Dice_Data").Items.Select(dice => new StoneLanguageStructure(
            dice["id"].AsInt,
            dice["name"].Text,
            [.. dice["skills"].Items.Select(title => title.Text)],
            dice["description"].Text)),
    ];

    /// <summary>
    /// A linear search, so the first entry wins if an id occurs twice.
    /// </summary>
    private StoneLanguageStructure? Find(int id) => Array.Find(stoneLocalization.Value, dice => dice.id == id);

    private sealed record StoneLanguageStructure(int id, string name, string[] skillsTitle, string description);
}
