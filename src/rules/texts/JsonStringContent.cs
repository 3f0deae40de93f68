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

    public string ToString(Language language) => language switch
    {
        Language.JP => jp,
        Language.EN => en,
        Language.TC => tc,
        _ => "",
    };

    public Dictionary<string, object?> ToDict() => new() { ["en"] = en, ["jp"] = jp, ["tc"] = tc };
}
