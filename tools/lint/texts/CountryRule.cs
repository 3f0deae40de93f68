/*
 * Checks that each country has what sorting needs: a reading in kana for the Japanese list and a
 * known stroke count for the characters of its "tc" name.
 */
using Quillbrook.Game.Application.Localization;
using Quillbrook.Rules;
using Quillbrook.Tools.Lint.Economy;

namespace Quillbrook.Tools.Lint.Texts;

/// <summary>Every country can be put in its place in each language's list.</summary>
public sealed class CountryRule : TableRule
{
    protected override void Inspect(LintContext context)
    {
        const string File = CountryManager.File;
        var countries = JsonTree.Parse(context.Assets.ReadText(File)).Items.ToList();
        var strokes = NameOrder.Strokes(context.Assets);
        Demand(AreDistinct(countries.Select(country => country["code"].Text)), File, "a code is used twice");
        foreach (var country in countries)
        {
            var where = $"{File}, {country["code"].Text}";
            var reading = CountryManager.SortingName(Translations.Pick($"{country}", Language.JP), Language.JP);
            Demand(NameOrder.IsKana(reading), where, $"\"{reading}\" is not kana: give its reading in \"kana\"");
            // Collects the characters without an entry instead of stopping at the first, so one
            // run names all that the stroke file lacks for this country.
            var unknown = country["name"]["tc"].Text.Where(character => !strokes.ContainsKey(character)).ToList();
            Demand(unknown.Count == 0, where, $"{NameOrder.StrokeFile} lacks the strokes of {string.Concat(unknown)}");
        }
    }
}
