using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Protocol.Rooms;

namespace Quillbrook.Game.Opponents.Search;

/// <summary>What a room must have in common with a player who looks for a quick match.</summary>
public static class MatchFilter
{
    private const int TopTier = 20;

    /// <summary>A tier is drawn from around the player's level. A level without a row matches on the mode alone.</summary>
    public static RoomProperties For(GameMode mode, int level, IEnumerable<RemoteAiMatchData> rows, Rng chance)
    {
        var filter = new RoomProperties { [NetworkData.GAME_MODE_KEY] = mode };
        if (rows.FirstOrDefault(row => row.rank == level) is { range: [var below, var above, ..] })
            filter[NetworkData.TEAM_TIER_KEY] = Math.Clamp(chance.Range(level + below, level + above + 1), 1, TopTier);
        return filter;
    }
}
