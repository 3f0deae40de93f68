/*
 * Keeps one text in three languages, which ToString(Language) picks from. Format returns a new
 * record, so a template can be filled again with other values.
 */
using System.Globalization;

namespace Quillbrook.Rules;

/// <summary>A text that the server sends in all three languages.</summary>
public sealed record JsonStringContent
{
    public JsonStringContent()
    {
    }

    public JsonStringContent(string en, string jp, string tc) => (this.en, this.jp, this.tc) = (en, jp, tc);

    public JsonStringContent(IReadOnlyDictionary<string, object?> dict)
        : this(dict.OptionalTextAt("en"), dict.OptionalTextAt("jp"), dict.OptionalTextAt("tc"))
    {
    }

    public string en { get; init; } = "";
    public string jp { get; init; } = "";
    public string tc { get; init; } = "";

    /// <exception cref="FormatException">The stored map has no text under the key.</exception>
    public static JsonStringContent At(IReadOnlyDictionary<string, object?> map, string key) =>
        new(map.OptionalMapAt(key) ?? throw new FormatException($"The stored map has no \"{key}\"."));

    /// <summary>Fills in {0}, {1}, ... in every language.</summary>
    public JsonStringContent Format(params object[] values)
    {
        // Each language may order its placeholders differently, but an index beyond the values or
        // a lone brace in any of them throws FormatException.
        return new(Filled(en), Filled(jp), Filled(tc));

        // The invariant culture makes 1.5 print with a point on every machine.
        string Filled(string text) => string.Format(CultureInfo.InvariantCulture, text, values);
    }

    /// <summary>
    /// A value outside the enum gives an empty text; the parameterless ToString is still the
    /// record's own.
    /// </summary>
    public string ToString(Language language) => language switch
    {
        Language.JP => jp,
        Language.EN => en,
        Language.TC => tc,
        _ => "",
    };

    public Dictionary<string, object?> ToDict() => new() { ["en"] = en, ["jp"] = jp, ["tc"] = tc };
}
