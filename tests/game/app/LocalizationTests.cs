/*
 * Checks which language the game starts in, how text entries of different shapes are read, and
 * what follows a change of language. Each test builds its own headless host and then reads through
 * the managers' shared instances, so the host has to come first. The shapes come from a small
 * table that is mounted as a zip archive in memory.
 */
using System.IO.Compression;
using Quillbrook.Engine.Text;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Application;

public sealed class LocalizationTests
{
    /// <summary>
    /// The LOOKUP entries share one key on purpose, and the last of them has no title.
    /// </summary>
    private const string Table = """
        {
          "PLAIN": { "en": "{0} of {1}", "jp": "{1}のうち{0}", "tc": "{0}/{1}" },
          "LIST": [{ "en": "one", "jp": "一", "tc": "壹" }, { "en": "two", "jp": "二", "tc": "貳" }],
          "NESTED": { "en": [["a"], ["b", "c"]], "jp": [], "tc": [] },
          "LOOKUP": [{ "key": "x", "title": "first" }, { "key": "x", "title": { "en": "last" } }, { "key": "x" }]
        }
        """;

    /// <summary>
    /// Null leaves the preference unset, while -1 and 9 match no language; these cases fall back to
    /// JP.
    /// </summary>
    [Theory]
    [InlineData(null, Language.JP)]
    [InlineData(-1, Language.JP)]
    [InlineData(2, Language.TC)]
    [InlineData(9, Language.JP)]
    public void The_first_language_is_the_stored_one_or_else_Japanese(int? stored, Language expected)
    {
        using var host = new HeadlessHost();
        if (stored is { } number)
            host.App.Preferences.Set(LocalizationManager.LanguageKey, number);

        Assert.Equal(expected, LocalizationManager.Instance.language);
    }

    [Fact]
    public void Every_shape_of_entry_reads_and_what_is_missing_is_null()
    {
        using var host = new HeadlessHost();
        Mount(host, "texts/shapes.json", Table);
        var texts = LocalizationManager.Instance;
        texts.language = Language.EN;

        Assert.Equal("2 of 5", Texts.Text("PLAIN", 2, 5));
        Assert.Equal("two", texts.GetText("LIST", 1));
        Assert.Equal(["b", "c"], texts.GetTextArray("NESTED", 1) ?? []);
        // The later match wins over "first", and the third, having no title, does not hide "last".
        Assert.Equal("last", texts.GetText("LOOKUP", "key", "x", "title"));
        // A plain string read as an array gives an empty array, not null.
        Assert.Equal(0, texts.GetTextArray("PLAIN")?.Length);
        // In turn: an unknown key, an index past the two entries, an index into an entry that is
        // no list, and an index past the nested lists.
        Assert.All<object?>(
            [texts.GetText("NONE"), texts.GetText("LIST", 2), texts.GetText("PLAIN", 0), texts.GetTextArray("NESTED", 2)],
            Assert.Null);
    }

    [Fact]
    public void Dice_countries_and_glyph_forms_follow_a_change_of_language()
    {
        using var host = new HeadlessHost();
        (string?, string?, bool) Shown() => (
            StoneLocalizationManager.Instance.GetStoneName(1),
            CountryManager.Instance.NameOf("tw"),
            host.App.Singleton<Fonts>().PrefersChinese);

        LocalizationManager.Instance.language = Language.EN;
        Assert.Equal(("Ember", "Taiwan", false), Shown());
        // Setting the language changes what is shown but does not count as a choice; Choose does
        // both.
        Assert.Null(LocalizationManager.ChosenLanguage);

        LocalizationManager.Instance.Choose(Language.TC);
        Assert.Equal(("餘燼", "台灣", true), Shown());
        Assert.Equal(Language.TC, LocalizationManager.ChosenLanguage);
    }

    private static void Mount(HeadlessHost host, string path, string text)
    {
        using var zip = new MemoryStream();
        // The writer and archive must be disposed before mounting, since the zip's directory is
        // written on disposal; leaveOpen keeps the stream usable afterwards.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        using (var file = new StreamWriter(archive.CreateEntry(path).Open()))
            file.Write(text);
        host.App.Assets.Mount("test", zip);
    }
}
