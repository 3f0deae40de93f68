/*
 * Checks the comparers that put country names in order, and the country list that is sorted for
 * the language in use. The order tests hand a list already in its right order to AssertOrder,
 * which turns it round and sorts it back. The last test asks the country manager itself and looks
 * at one country with its two neighbours.
 */
using Quillbrook.Game.Application.Localization;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Application;

public sealed class NameOrderTests
{
    [Theory]
    [InlineData("Costa Rica,Côte d’Ivoire,croatia,Curaçao,Cyprus,Czechia")]
    [InlineData("Sao Tome,São Tomé,Senegal,Turkey,Türkiye,Tuvalu")]
    public void Latin_runs_by_letter_whatever_the_accents_and_case(string names) =>
        AssertOrder(names, NameOrder.Latin);

    [Theory]
    [InlineData("ガーナ,カーボベルデ,ガイアナ,カタール,カナダ,ガボン")]
    [InlineData("キューバ,キュラソー,ギリシャ,キリバス")]
    [InlineData("サントメ・プリンシペ,サン・バルテルミー,ザンビア,サンピエール島")]
    [InlineData("はな,ハナ,ばな,ぱな")]
    public void Japanese_runs_by_sound_as_a_dictionary_does(string names) =>
        AssertOrder(names, NameOrder.Japanese);

    [Theory]
    [InlineData("千里達及托巴哥,土耳其,不丹,中國,日本,台灣,阿曼,亞美尼亞")]
    [InlineData("聖文森及格瑞那丁,聖克里斯多福及尼維斯,聖馬利諾,聖赫勒拿島,蒙古")]
    public void Chinese_runs_by_strokes(string names)
    {
        using var host = new HeadlessHost();
        AssertOrder(names, NameOrder.ByStrokes(NameOrder.Strokes(host.App.Assets)));
    }

    [Theory]
    [InlineData(Language.JP, "ne", "jp", "nc")]
    [InlineData(Language.JP, "cm", "kr", "gm")]
    [InlineData(Language.JP, "uy", "vg", "ec")]
    [InlineData(Language.TC, "cu", "tw", "sz")]
    [InlineData(Language.EN, "cr", "ci", "hr")]
    public void A_country_stands_where_a_reader_of_the_language_looks_for_it(
        Language language, string before, string code, string after)
    {
        using var host = new HeadlessHost();
        LocalizationManager.Instance.language = language;
        var codes = CountryManager.Instance.GetCountryCode().Select(country => country.code).ToList();

        // An unknown code has index -1, so nothing is skipped and the first three codes, which
        // lack it, fail the comparison.
        Assert.Equal([before, code, after], codes.Skip(codes.IndexOf(code) - 1).Take(3));
    }

    private static void AssertOrder(string names, IComparer<string> order)
    {
        var expected = names.Split(',');
        // Order is a stable sort, so two names that compare as equal stay reversed and fail: はな
        // and ハナ must differ for the comparer.
        Assert.Equal(expected, expected.Reverse().Order(order));
    }
}
