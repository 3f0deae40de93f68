using System.Globalization;

namespace Quillbrook.Game.Data.Player;

/// <summary>A player's best result in one live event: a document of "playerGameEvents".</summary>
public sealed class PlayerGameEventData(StoredFields document)
{
    public string id { get; } = document.OptionalTextAt("id");
    public string playerId { get; } = document.OptionalTextAt("playerId");
    public int gameEventId { get; } = document.IntOr("gameEventId");
    public float gameResult { get; } = float.Parse(document.TextOr("gameResult", "0"), CultureInfo.InvariantCulture);
    public bool didCollectReward { get; } = document.BoolOr("didCollectReward");
    public DateTime createDate { get; } = document.DateAt("createDate");

    /// <summary>Who the player is, once a leaderboard has looked it up.</summary>
    public PlayerData? playerData { get; set; }
}
