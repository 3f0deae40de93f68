namespace Quillbrook.Game.Data.Player;

/// <summary>
/// A player's best result in one live event: a document of "playerGameEvents". A leaderboard shows those of others, so it
/// reads as <see cref="PeerFields"/> does.
/// </summary>
public sealed class PlayerGameEventData(StoredFields document)
{
    public string id { get; } = new PeerFields(document).Text("id");
    public string playerId { get; } = new PeerFields(document).Text("playerId");
    public int gameEventId { get; } = new PeerFields(document).Int("gameEventId", int.MinValue, int.MaxValue, 0);

    /// <summary>A time in seconds, or a count: 0 or more, and never so large that a clock cannot show it.</summary>
    public float gameResult { get; } = new PeerFields(document).Real("gameResult", 0, PeerRanges.MostCount, 0);

    public bool didCollectReward { get; } = new PeerFields(document).Flag("didCollectReward");
    public DateTime createDate { get; } = document.DateAt("createDate");

    /// <summary>Who the player is, once a leaderboard has looked it up.</summary>
    public PlayerData? playerData { get; set; }
}
