using Quillbrook.Game.Battle.Hud;

namespace Quillbrook.Game.Enemies.Roads;

public sealed partial class RoadList
{
    // A number stays this near the middle of its enemy, sideways and up together, so that it reads as that enemy's.
    private const float MostStray = 200;
    private const float ColumnStep = 24;
    private const int ColumnsAside = 6;

    // A crowded number rises this far, and so is gone sooner.
    private const float ShortRise = 24;
    private const float ShortRiseCost = 40;

    private const float NumberGap = 6;
    private const float HudDepth = 120;
    private const int MostLifts = 8;

    /// <summary>
    /// Moves a damage number, as little as it can, to where it rises clear of hit points, the counters, the banner, the
    /// plates and the other numbers; in a crowd it rises less far. Returns false when there is no such place near its enemy.
    /// </summary>
    public bool Place(GameText number, Vector2 enemy, IReadOnlyList<GameText> numbers)
    {
        var (start, size) = (number.Position, number.TextSize + new Vector2(2 * NumberGap));
        var (best, bestRise, bestCost) = (start, 0f, float.PositiveInfinity);
        foreach (var rise in (ReadOnlySpan<float>)[number.RiseHeight, Math.Min(ShortRise, number.RiseHeight)])
        {
            var penalty = rise < number.RiseHeight ? ShortRiseCost : 0;
            if (penalty >= bestCost)
                break;

            // Where it would start, then columns across its enemy half a number apart.
            for (var column = -1; column < 2 * ColumnsAside + 1; column++)
            {
                var x = column < 0 ? start.X : enemy.X + (column + 1) / 2 * (column % 2 == 0 ? 1 : -1) * ColumnStep;
                var climb = MostStray - Math.Abs(x - enemy.X);
                if (Math.Abs(x) + size.X / 2 > Stage.Width / 2 || Lift(number, new Vector2(x, start.Y), rise, size, numbers, climb) is not { } clear)
                    continue;
                var cost = Math.Abs(x - start.X) + clear.Y - start.Y + penalty;
                if (cost < bestCost)
                    (best, bestRise, bestCost) = (clear, rise, cost);
                if (bestCost == 0)
                    break;
            }
        }
        if (float.IsPositiveInfinity(bestCost))
            return false;
        number.Aim(best, bestRise);
        return true;
    }

    // Where a number rising from this column climbs clear of everything in its way; none if that is too high.
    private Vector2? Lift(GameText number, Vector2 start, float rise, Vector2 size, IReadOnlyList<GameText> numbers, float climb)
    {
        var highest = Math.Min(start.Y + climb, Stage.Height / 2 - HudDepth - rise - size.Y / 2);
        var life = rise / number.Speed;
        for (var lifts = 0; lifts < MostLifts && start.Y <= highest; lifts++)
        {
            var path = new Rect(start.X - size.X / 2, start.Y - size.Y / 2, size.X, size.Y + rise);
            var top = float.NegativeInfinity;
            if (banner is { } over && over.Overlaps(path))
                top = over.Top;
            foreach (var counter in counters)
                top = counter.Overlaps(path) ? Math.Max(top, counter.Top) : top;

            // Hit points walk on while the number rises.
            for (var i = 0; i < hpBoxes.Count; i++)
            {
                var box = hpBoxes[i];
                var drift = hpStrides[i] * (life / Clock.FixedStep);
                var swept = Rect.Between(Vector2.Min(box.Min, box.Min + drift), Vector2.Max(box.Max, box.Max + drift));
                top = swept.Overlaps(path) ? Math.Max(top, swept.Top) : top;
            }

            // Numbers that rise as fast keep their distance, so only where they are now counts; a slower one is in the way
            // of the whole path.
            for (var i = 0; i < numbers.Count; i++)
            {
                var other = numbers[i];
                if (other == number)
                    continue;
                var now = Rect.Around(other.Position, other.TextSize);
                var ahead = other.Speed == number.Speed ? now : Rect.Between(now.Min, now.Max + other.Target - other.Position);
                var mine = other.Speed == number.Speed ? path with { Height = size.Y } : path;
                top = ahead.Overlaps(mine) ? Math.Max(top, ahead.Top) : top;
            }
            if (float.IsNegativeInfinity(top))
                return start;
            start.Y = top + size.Y / 2 + 0.5f;
        }
        return null;
    }
}
