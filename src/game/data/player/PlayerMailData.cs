namespace Quillbrook.Game.Data.Player;

/// <summary>What one player has done with one mail: a document of "playerMails".</summary>
public sealed class PlayerMailData(string playerId, int mailId, bool isPublic)
{
    public PlayerMailData(StoredFields document)
        : this(document.OptionalTextAt("playerId"), document.IntOr("mailId"), document.BoolOr("isPublic"))
    {
        id = document.IntOr("id");
        didRead = document.BoolOr("didRead");
        didCollect = document.BoolOr("didCollect");
        active = document.BoolOr("active", true);
    }

    public int id { get; }
    public string playerId { get; } = playerId;
    public int mailId { get; } = mailId;
    public bool isPublic { get; } = isPublic;
    public bool didRead { get; set; }
    public bool didCollect { get; set; }
    public bool active { get; set; } = true;

    /// <summary>The mail itself. The inbox attaches it; it is never stored with the record.</summary>
    public MailData data { get; set; } = new();

    public Dictionary<string, object?> ToDict() => new()
    {
        ["playerId"] = playerId,
        ["mailId"] = mailId,
        ["didRead"] = didRead,
        ["didCollect"] = didCollect,
        ["isPublic"] = isPublic,
        ["active"] = active,
    };
}
