using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Battle;

/// <summary>
/// Reads a summary out of the room, which a board is about to be built from. The other player's game wrote it, so it is
/// held to the game's ranges here, before any of its figures is counted with.
/// </summary>
public static class RoomSummary
{
    /// <summary>Null unless it is a map that names a player. Its deck is filled up to five dice that the game has.</summary>
    public static PlayerGameData? Parse(string json)
    {
        if (Map(json) is not { } fields || fields.Text("playerId") == "")
            return null;

        return new PlayerGameData(fields, fullDeck: true)
        {
            id = fields.Text("id"),
            historyId = fields.Text("historyId"),
            gameType = fields.Text("gameType"),
            isWinner = fields.Flag("isWinner"),
            topWave = PeerRanges.Count(fields, "topWave"),
            havePvpFire = fields.Flag("havePvpFire"),
            havePveFire = fields.Flag("havePveFire"),
            skinLevel = fields.Int("skinLevel", 1, PeerRanges.MostSkinLevel, 1),
            critDamageBonus = fields.Real("critDamageBonus", 0, PeerRanges.MostCritDamageBonus, 0),
        };
    }

    private static PeerFields? Map(string json)
    {
        try
        {
            return json == "" ? null : new PeerFields(DocJson.ParseMap(json));
        }
        catch (BackendException)
        {
            return null;
        }
    }
}
