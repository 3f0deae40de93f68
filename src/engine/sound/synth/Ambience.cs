namespace Quillbrook.Engine;

/// <summary>The echo and the room around the instruments. Each adds the answer to a mono signal into a stereo mix.</summary>
internal static class Ambience
{
    private const float EchoFeedback = 0.38f;

    // Lengths in samples with no common factor, so that the reflections never line up into a pitch.
    private static ReadOnlySpan<int> Walls => [1123, 1277, 1361, 1493, 1619, 1789];

    private static ReadOnlySpan<int> Diffusers => [557, 347, 223];

    /// <summary>Repeats that bounce from one side to the other, each duller than the last.</summary>
    public static void AddEcho(ReadOnlySpan<float> dry, Span<Vector2> mix, float seconds)
    {
        var line = new Vector2[Math.Max(1, (int)(seconds * Recording.Rate))];
        var dulled = Vector2.Zero;
        for (var i = 0; i < dry.Length; i++)
        {
            ref var slot = ref line[i % line.Length];
            dulled = Vector2.Lerp(dulled, slot, 0.4f);
            mix[i] += dulled;
            slot = new Vector2(dry[i] + dulled.Y * EchoFeedback + 1e-15f, dulled.X * EchoFeedback);
        }
    }

    public static void AddRoom(ReadOnlySpan<float> dry, Span<Vector2> mix, float seconds)
    {
        var wet = new float[dry.Length];
        for (var side = 0; side < 2; side++)
        {
            Array.Clear(wet);
            foreach (var wall in Walls)
                Reflect(dry, wet, wall + side * 29, seconds);
            foreach (var diffuser in Diffusers)
                Diffuse(wet, diffuser + side * 13);
            var rumble = new Filter();
            rumble.Tune(220);
            for (var i = 0; i < wet.Length; i++)
                mix[i][side] += rumble.High(wet[i]) / Walls.Length;
        }
    }

    private static void Reflect(ReadOnlySpan<float> dry, Span<float> wet, int length, float seconds)
    {
        var line = new float[length];
        var feedback = MathF.Pow(0.001f, length / (seconds * Recording.Rate));
        var dulled = 0f;
        for (int i = 0, slot = 0; i < dry.Length; i++, slot = slot + 1 == length ? 0 : slot + 1)
        {
            dulled += (line[slot] - dulled) * 0.6f;
            wet[i] += dulled;
            line[slot] = dry[i] + dulled * feedback + 1e-15f;
        }
    }

    private static void Diffuse(Span<float> signal, int length)
    {
        var line = new float[length];
        for (int i = 0, slot = 0; i < signal.Length; i++, slot = slot + 1 == length ? 0 : slot + 1)
        {
            var fed = signal[i] + line[slot] * 0.5f;
            signal[i] = line[slot] - fed * 0.5f;
            line[slot] = fed;
        }
    }
}
