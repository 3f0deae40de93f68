namespace Quillbrook.Engine;

/// <summary>Rendered stereo sound, kept in 16 bits. A frame is a left (X) and a right (Y) sample.</summary>
public sealed class Recording
{
    public const int Rate = 44100;

    private const int LoudnessWindow = Rate / 5;

    private readonly short[] samples;

    internal Recording(ReadOnlySpan<Vector2> frames, float gain)
    {
        samples = new short[frames.Length * 2];
        for (var i = 0; i < frames.Length; i++)
        {
            var frame = frames[i] * gain * short.MaxValue;
            (samples[2 * i], samples[2 * i + 1]) = ((short)frame.X, (short)frame.Y);
        }
        (Peak, Loudness) = (PeakOf(frames) + Decibels.FromGain(gain), LoudnessOf(frames) + Decibels.FromGain(gain));
    }

    public int Frames => samples.Length / 2;

    /// <summary>The largest sample, in decibels below full scale.</summary>
    public float Peak { get; }

    /// <summary>The power of the loudest fifth of a second, in decibels: near enough to what the ear reports.</summary>
    public float Loudness { get; }

    public Vector2 this[int frame] => new Vector2(samples[2 * frame], samples[2 * frame + 1]) / short.MaxValue;

    public static float PeakOf(ReadOnlySpan<Vector2> frames)
    {
        var peak = Vector2.Zero;
        foreach (var frame in frames)
            peak = Vector2.Max(peak, Vector2.Abs(frame));
        return Decibels.FromGain(MathF.Max(peak.X, peak.Y));
    }

    public static float LoudnessOf(ReadOnlySpan<Vector2> frames)
    {
        double energy = 0, most = 0;
        for (var i = 0; i < frames.Length; i++)
        {
            energy += frames[i].LengthSquared() - (i >= LoudnessWindow ? frames[i - LoudnessWindow].LengthSquared() : 0);
            most = Math.Max(most, energy);
        }
        return Decibels.FromGain((float)Math.Sqrt(most / (2 * LoudnessWindow)));
    }
}
