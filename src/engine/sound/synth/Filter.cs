namespace Quillbrook.Engine;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency moves.</summary>
internal struct Filter
{
    private float damping, a1, a2, a3;
    private float first, second;

    public void Tune(float hertz, float sharpness = 0.707f)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(hertz, 10, Recording.Rate * 0.45f) / Recording.Rate);
        damping = 1 / sharpness;
        a1 = 1 / (1 + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Low(float input) => Step(input).Low;

    public float Band(float input) => Step(input).Band;

    public float High(float input)
    {
        var (low, band) = Step(input);
        return input - damping * band - low;
    }

    private (float Low, float Band) Step(float input)
    {
        // The tiny offset keeps silence out of the denormal range, where arithmetic is many times slower.
        var rest = input + 1e-15f - second;
        var band = a1 * first + a2 * rest;
        var low = second + a2 * first + a3 * rest;
        first = 2 * band - first;
        second = 2 * low - second;
        return (low, band);
    }
}
