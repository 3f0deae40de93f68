namespace Quillbrook.Rules;

/// <summary>Draws from lists. Rates are chances, not weights: they are added up in order and never normalised.</summary>
public static class Odds
{
    /// <summary>One entry of a list that is not empty, each as likely as the next.</summary>
    public static T Pick<T>(this IRandomSource random, IReadOnlyList<T> entries) => entries[random.Index(entries.Count)];

    /// <summary>The position of the first rate whose running sum is at least the roll, or -1.</summary>
    public static int FirstReaching(IEnumerable<float> rates, float roll) => First(rates, sum => sum >= roll);

    /// <summary>The position of the first rate whose running sum is above the roll, or -1.</summary>
    public static int FirstAbove(IEnumerable<float> rates, float roll) => First(rates, sum => sum > roll);

    /// <summary>
    /// The position of the last rate above 0, or -1. It takes the rolls that a table leaves uncovered: even rates that
    /// add up to 1 on paper can fall just short of it as floats.
    /// </summary>
    public static int LastPossible(IEnumerable<float> rates) => rates.ToList().FindLastIndex(rate => rate > 0);

    private static int First(IEnumerable<float> rates, Func<float, bool> isHit)
    {
        var (position, sum) = (0, 0f);
        foreach (var rate in rates)
        {
            sum += rate;
            if (isHit(sum))
                return position;
            position++;
        }

        return -1;
    }
}
