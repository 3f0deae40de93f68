namespace Quillbrook.Game.Data.Player;

/// <summary>What one player has done with one news item: a document of "playerNotif".</summary>
public sealed class PlayerNotifData(string playerId, int notifId)
{
    public PlayerNotifData(StoredFields document)
        : this(document.OptionalTextAt("playerId"), document.IntOr("notifId"))
    {
        didRead = document.BoolOr("didRead");
        active = document.BoolOr("active", true);
    }

    public string playerId { get; } = playerId;
    public int notifId { get; } = notifId;
    public bool didRead { get; set; }
    public bool active { get; set; } = true;

    /// <summary>The item itself. The news list attaches it; it is never stored with the record.</summary>
    public NotificationData data { get; set; } = new();

    public Dictionary<string, object?> ToDict() =>
        new() { ["playerId"] = playerId, ["notifId"] = notifId, ["didRead"] = didRead, ["active"] = active };
}
