namespace Quillbrook.Game.Shop.Model;

/// <summary>How the offer card of a special chest looks.</summary>
public sealed record SpecialSpellBookUIContent
{
    public string bookId { get; init; } = "";

    public Sprite? book => BookCovers.Of(bookId);

    /// <summary>The card's colour, as "RRGGBB".</summary>
    public string background { get; init; } = "";

    public string title => LocalizationManager.Instance.GetSpellBookName(bookId) ?? bookId;

    /// <summary>The discount on the card's seal, in percent.</summary>
    public int discountRatio { get; init; }

    public int contentSpacing { get; init; }

    public int stoneSpacing { get; init; }

    public static SpecialSpellBookUIContent[] Load(Assets assets) =>
        JsonUtils.FromJsonArray<SpecialSpellBookUIContent>(assets.ReadText("data/featured-books.json"));
}
