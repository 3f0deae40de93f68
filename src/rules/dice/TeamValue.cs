namespace Quillbrook.Rules;

/// <summary>The strength of a deck in one figure.</summary>
public static class TeamValue
{
    private const float LeaderBonus = 3;

    /// <summary>Each slot's share is rounded to a tenth, and the sum is rounded up.</summary>
    /// <param name="slots">In slot order, the leader first; null for a slot that counts for nothing.</param>
    public static int Of(IEnumerable<(float Weight, int ClassLevel)?> slots) => Sum(slots, share => MathF.Round(share * 10) / 10);

    /// <summary>The deck editor's figure, which rounds only the sum.</summary>
    public static int Unrounded(IEnumerable<(float Weight, int ClassLevel)?> slots) => Sum(slots, share => share);

    private static int Sum(IEnumerable<(float Weight, int ClassLevel)?> slots, Func<float, float> round)
    {
        // Stored ratings depend on single precision and on this order of operations.
        var sum = 0f;
        foreach (var (index, slot) in slots.Index())
        {
            if (slot is var (weight, classLevel))
                sum += round((weight + (index == 0 ? LeaderBonus : 0)) * classLevel / 7);
        }
        return (int)MathF.Ceiling(sum);
    }
}
