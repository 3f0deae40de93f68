namespace Quillbrook.Game.Events.Modes.CoinWar;

/// <summary>The road's coin zones. The richest lies by the candle, so a fuller purse means letting enemies come closer.</summary>
public sealed class CoinWarPointSelector : Node
{
    /// <summary>Where one zone gives way to the next, across the stage.</summary>
    private static readonly float[] Borders = [-540, -290, 0, 290, 540];

    public CoinWarPointSelector() =>
        colliders = [.. Borders.Skip(1).Select((right, area) => Add(new CoinWarPointArea(area, Borders[area], right)))];

    /// <summary>In the order of their areas.</summary>
    public IReadOnlyList<CoinWarPointArea> colliders { get; }

    /// <summary>An enemy that straddles two zones counts for the lower, and one in none for area 0.</summary>
    public int CheckPointArea(Enemy enemy) => colliders.FirstOrDefault(zone => zone.isTouchingEnemy(enemy))?.area ?? 0;
}
