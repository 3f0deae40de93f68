namespace Quillbrook.Rules;

/// <summary>A news item: a document of "notifications".</summary>
public sealed record NotificationData
{
    public NotificationData()
    {
    }

    public NotificationData(JsonStringContent title, JsonStringContent content, JsonStringContent buttonTitle, string link) =>
        (this.title, this.content, this.buttonTitle, this.link) = (title, content, buttonTitle, link);

    /// <exception cref="FormatException">The id or a text is missing or malformed.</exception>
    public NotificationData(IReadOnlyDictionary<string, object?> document)
        : this(
            JsonStringContent.At(document, "title"), JsonStringContent.At(document, "content"),
            JsonStringContent.At(document, "buttonTitle"), document.OptionalTextAt("link"))
    {
        id = document.IntAt("id");
        active = document.BoolOr("active", true);
        createDate = document.DateAt("createDate");
    }

    public int id { get; init; }
    public JsonStringContent title { get; init; } = new();
    public JsonStringContent content { get; init; } = new();
    public JsonStringContent buttonTitle { get; init; } = new();

    /// <summary>What the item's button opens; without a link there is no button.</summary>
    public string link { get; init; } = "";

    public bool active { get; init; } = true;
    public DateTime createDate { get; init; } = DateTime.UnixEpoch;

    /// <summary>The writer adds "id" and "createDate".</summary>
    public Dictionary<string, object?> ToDict() => new()
    {
        ["title"] = title.ToDict(),
        ["content"] = content.ToDict(),
        ["buttonTitle"] = buttonTitle.ToDict(),
        ["link"] = link,
        ["active"] = active,
    };
}
