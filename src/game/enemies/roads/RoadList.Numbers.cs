using Quillbrook.Game.Battle.Hud;

namespace Quillbrook.Game.Enemies.Roads;

public sealed partial class RoadList
{
    // A number stays this near the middle of its enemy, sideways and up together, so that it reads as that enemy's.
    private const float MostStray = 200;
    private const float ColumnStep = 24;
    private const int ColumnsAside = 6;

    // A crowded number rises this far, and so is gone sooner.
    private const float ShortRise = 18;
    private const float ShortRiseCost = 40;

    private const float NumberGap = 4;
    private const float CounterMargin = 60;
    private const float HudDepth = 120;
    private const int MostLifts = 8;

    private readonly List<Rect> sweptHp = [];
    private readonly List<GameText> nearNumbers = [];

    /// <summary>
    /// Moves a damage number, as little as it can, to where it rises clear of hit points, the counters, the banner, the
    /// plates and the other numbers; in a crowd it rises less far. Returns false when there is no such place near its enemy,
    /// and when it would have to move while another of its enemy's is still rising: in a crowd each shows one at a time, so
    /// that every enemy's can be seen.
    /// </summary>
    public bool Place(GameText number, Enemy holder, IReadOnlyList<GameText> numbers)
    {
        var enemy = holder.WorldPosition;
        var (start, size) = (number.Position, number.TextSize + new Vector2(2 * NumberGap));
        var (best, bestRise, bestCost) = (start, 0f, float.PositiveInfinity);
        foreach (var rise in (ReadOnlySpan<float>)[number.RiseHeight, Math.Min(ShortRise, number.RiseHeight)])
        {
            var penalty = rise < number.RiseHeight ? ShortRiseCost : 0;
            if (penalty >= bestCost)
                break;

            // Hit points walk on while the number rises, and those of an enemy that is coming grow. Only those within its
            // reach can be in its way.
            var reach = Rect.Between(
                new Vector2(enemy.X - ColumnsAside * ColumnStep - size.X, start.Y - size.Y),
                new Vector2(enemy.X + ColumnsAside * ColumnStep + size.X, start.Y + MostStray + rise + size.Y));
            sweptHp.Clear();
            for (var i = 0; i < hpRooms.Count; i++)
            {
                var swept = Walked(hpRooms[i], hpOwners[i], rise / number.Speed / Clock.FixedStep);
                if (swept.Overlaps(reach))
                    sweptHp.Add(swept);
            }
            nearNumbers.Clear();
            for (var i = 0; i < numbers.Count; i++)
            {
                var (other, now) = (numbers[i], Rect.Around(numbers[i].Position, numbers[i].TextSize));
                if (other != number && Rect.Between(now.Min, now.Max + other.Target - other.Position).Overlaps(reach))
                    nearNumbers.Add(other);
            }

            // Where it would start, then columns across its enemy, out to either side in turn.
            for (var column = -1; column < 2 * ColumnsAside + 1; column++)
            {
                var x = column < 0 ? start.X : enemy.X + (column + 1) / 2 * (column % 2 == 0 ? 1 : -1) * ColumnStep;
                var climb = MostStray - Math.Abs(x - enemy.X);
                if (Math.Abs(x) + size.X / 2 > Stage.Width / 2
                    || Lift(number, holder, new Vector2(x, start.Y), rise, size, climb) is not { } clear)
                    continue;
                var cost = Math.Abs(x - start.X) + clear.Y - start.Y + penalty;
                if (cost < bestCost)
                    (best, bestRise, bestCost) = (clear, rise, cost);
                if (bestCost == 0)
                    break;
            }
        }
        if (float.IsPositiveInfinity(bestCost) || bestCost > 0 && HasOtherNumber(number, numbers))
            return false;
        number.Aim(best, bestRise);
        return true;
    }

    // Where a number rising from this column climbs clear of everything in its way; none if that is too high.
    private Vector2? Lift(GameText number, Enemy holder, Vector2 start, float rise, Vector2 size, float climb)
    {
        var highest = Math.Min(start.Y + climb, Stage.Height / 2 - HudDepth - rise - size.Y / 2);
        var life = rise / number.Speed;
        for (var lifts = 0; lifts < MostLifts && start.Y <= highest; lifts++)
        {
            // The lowest start that clears what is in the way of this one.
            var path = new Rect(start.X - size.X / 2, start.Y - size.Y / 2, size.X, size.Y + rise);
            var floor = float.NegativeInfinity;
            if (banner is { } over && over.Overlaps(path))
                floor = over.Top + size.Y / 2;

            // Beside a counter a number would read as a part of it.
            foreach (var counter in counters)
            {
                var strip = Rect.Between(counter.Min - new Vector2(CounterMargin, 0), new Vector2(Stage.Width / 2, counter.Top));
                floor = strip.Overlaps(path) ? Math.Max(floor, strip.Top + size.Y / 2) : floor;
            }

            foreach (var swept in sweptHp)
                floor = swept.Overlaps(path) ? Math.Max(floor, swept.Top + size.Y / 2) : floor;

            // The enemy's own hit points have no place yet when it has only just come.
            if (holder.ShowsHp && holder.HpRoomAt(holder.HpPlace) is var own && own.Overlaps(path))
                floor = Math.Max(floor, own.Top + size.Y / 2);

            foreach (var other in nearNumbers)
            {
                if (ClearOver(other, number, start, size, life) is { } clear)
                    floor = Math.Max(floor, clear);
            }
            if (float.IsNegativeInfinity(floor))
                return start;
            start.Y = floor + 0.5f;
        }
        return null;
    }

    // The lowest start from which a number stays above another all the while that both rise, when from here it would
    // meet it. One that rises faster only has to start above it; one that rises slower, high enough not to be caught up.
    private static float? ClearOver(GameText other, GameText number, Vector2 start, Vector2 size, float life)
    {
        var half = (other.TextSize + size) / 2;
        if (Math.Abs(other.Position.X - start.X) >= half.X)
            return null;
        var together = Math.Min(life, (other.Target.Y - other.Position.Y) / other.Speed);
        var closing = (other.Speed - number.Speed) * together;
        var (gap, gapThen) = (start.Y - other.Position.Y, start.Y - other.Position.Y - closing);
        if (Math.Min(gap, gapThen) >= half.Y || Math.Max(gap, gapThen) <= -half.Y)
            return null;
        return other.Position.Y + half.Y + Math.Max(0, closing);
    }

    private static bool HasOtherNumber(GameText number, IReadOnlyList<GameText> numbers)
    {
        for (var i = 0; i < numbers.Count; i++)
        {
            if (numbers[i] != number && ReferenceEquals(numbers[i].Holder, number.Holder))
                return true;
        }
        return false;
    }
}
