namespace Quillbrook.Engine;

/// <summary>A seeded random generator (SplitMix64) that gives the same numbers on every machine.</summary>
public sealed class Rng(int seed)
{
    private ulong rolls = (ulong)seed;
    private ulong seedSource = ~(ulong)seed * 0xD1342543DE82EF95;

    /// <summary>A number from 0 to 1, both included.</summary>
    public float Value => (Next(ref rolls) >> 40) / (float)0xFFFFFF;

    public Vector2 InsideUnitCircle => Maths.Direction(Range(0f, 360f)) * MathF.Sqrt(Value);

    /// <summary>An integer below <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public int Range(int min, int max) =>
        max <= min ? min : (int)(min + (long)Math.BigMul(Next(ref rolls), (ulong)((long)max - min), out _));

    /// <summary>A number between the bounds, both included.</summary>
    public float Range(float min, float max) => max <= min ? min : Math.Min(max, min + (max - min) * Value);

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    /// <summary>A fresh seed. Seeds follow from the first one alone, so a seeded run stays repeatable.</summary>
    public int NextSeed() => (int)Next(ref seedSource);

    public void Reseed() => Reseed(NextSeed());

    public void Reseed(int newSeed) => rolls = (ulong)newSeed;

    private static ulong Next(ref ulong state)
    {
        var z = state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
