/*
 * Checks the geometry of both roads in a battle against a bot that does not play. Waypoint
 * positions are turned into segment lengths for the checks on each road, and into sample points
 * for the distance between the two.
 */
using Quillbrook.Game.Enemies.Roads;

namespace Quillbrook.Tests.Game.Enemies;

public sealed class RoadShapeTests
{
    private const float LeastEndSegment = 100;

    [Fact]
    public void Each_road_turns_leaves_its_inkwell_and_reaches_its_candle_apart_from_the_other()
    {
        using var client = Client.InBotBattle(rivalPlays: false);
        var roads = client.Battle.boardManager.Select(board => board.spawnManager.Road).ToList();

        foreach (var road in roads)
        {
            var corners = road.Waypoints.Select(waypoint => waypoint.WorldPosition).ToList();
            var lengths = corners.Zip(corners.Skip(1), Vector2.Distance).ToList();
            Assert.True(corners.Count >= 3, $"{corners.Count} waypoints");
            Assert.All(lengths, length => Assert.True(length > 0));
            Assert.True(lengths[0] > LeastEndSegment && lengths[^1] > LeastEndSegment, string.Join(' ', lengths));
            Assert.Contains(road.Waypoints[0].Children, child => child.Name == "start");
            Assert.Single(road.Waypoints[^1].Children.OfType<EndPoint>());
        }

        // The roads keep more than a boss's breadth between them, so that nothing on one seems to stand on the other.
        var gap = Samples(roads[0]).Min(point => Samples(roads[1]).Min(other => Vector2.Distance(point, other)));
        Assert.True(gap > 124, $"{gap}");
    }

    /// <summary>
    /// Yields 20 points per segment, at 0, 0.05 and so on up to 0.95 of its length. A segment's end
    /// is left to the next one's start, which avoids duplicates; the road's very last corner is
    /// therefore not sampled.
    /// </summary>
    private static IEnumerable<Vector2> Samples(Road road)
    {
        var corners = road.Waypoints.Select(waypoint => waypoint.WorldPosition).ToList();
        return corners.Zip(corners.Skip(1)).SelectMany(pair => Enumerable.Range(0, 20).Select(step => Vector2.Lerp(pair.First, pair.Second, step / 20f)));
    }
}
