namespace Quillbrook.Game.Enemies.Roads;

/// <summary>The way from the inkwell to the candle: its waypoints, its picture, and the place where its enemies stand.</summary>
public sealed class Road : Node
{
    private const float WellSide = 112;
    private const float SweepSeconds = 0.5f;

    private readonly Picture inkwell;
    private readonly Candle candle;
    private readonly Particles sweep;

    /// <param name="corners">At least three points, no two neighbours alike, from the start to the end.</param>
    /// <param name="isPaved">False for roads that join, which one <see cref="Parchment"/> draws together.</param>
    /// <param name="endsWith">A road that ends in the same place, and has the candle for both.</param>
    public Road(IReadOnlyList<Vector2> corners, bool isPaved = true, Road? endsWith = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(corners.Count, 3);
        if (isPaved)
            Add(new Parchment(corners));
        Waypoints = [.. corners.Select(corner => Add(new Node { Name = "Waypoint", Position = corner }))];
        inkwell = Waypoints[0].Add(new Picture(Sprite.Art("inkwell"), WellSide));
        Mouth = Waypoints[0].Add(new Node { Name = "start" }.At(0, WellSide * 0.3f));
        candle = endsWith?.candle ?? Waypoints[^1].Add(new Candle());
        EnemyArea = Add(new Node { Name = "Enemies", Layer = Layers.Enemy });
        sweep = Add(new Particles(Sparks.Stardust) { Layer = Layers.SkillEffect });

        inkwell.Clips.Add("gulp").Scale(inkwell, new Vector2(1.12f, 0.86f), 0.24f, Ease.ThereAndBack, from: Vector2.One);
        Clips.Add("clear").Tween(share => sweep.Emit(4, PointAt(share)), 0, 1, SweepSeconds);
    }

    public Node[] Waypoints { get; }

    /// <summary>Where enemies come out of the inkwell.</summary>
    public Node Mouth { get; }

    /// <summary>The enemies' parent. It shares the waypoints' space.</summary>
    public Node EnemyArea { get; }

    public void Gulp() => inkwell.Clips.Play("gulp");

    public void Gutter() => candle.Gutter();

    /// <summary>Sends a wave of stardust down the road, as the magician wipes it clean.</summary>
    public void Sweep() => Clips.Play("clear");

    private Vector2 PointAt(float share)
    {
        var place = share * (Waypoints.Length - 1);
        var index = Math.Min((int)place, Waypoints.Length - 2);
        return Vector2.Lerp(Waypoints[index].Position, Waypoints[index + 1].Position, place - index);
    }
}
