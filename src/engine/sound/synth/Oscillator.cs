/*
 * Generates one sample per call to Next, keeping the phase between calls so that a changing
 * frequency bends the wave without a jump. Sine, triangle, saw and square are computed from the
 * phase, the string from a delay line that feeds on its own output, and the rest is noise. Fading
 * overtones, delay line and noise state all advance with each use, so every tone needs its own
 * oscillator, called in sample order.
 */
namespace Quillbrook.Engine;

/// <summary>Produces an instrument's raw wave, sample by sample, at a frequency that may change.</summary>
internal sealed class Oscillator
{
    private readonly Instrument instrument;
    private readonly float[] overtoneGains, overtoneFades;
    private readonly float[] wire = [];
    /// <summary>
    /// Whole turns are kept, not wrapped: an overtone with ratio 1.5 would jump if the count fell
    /// back to zero after one turn.
    /// </summary>
    private double turns;
    private int position;
    /// <summary>
    /// The start is fixed, so renderings repeat exactly, and not zero, since the shifts in Noise
    /// would then give zero for ever.
    /// </summary>
    private uint noise = 0x9E3779B9;

    public Oscillator(Instrument instrument, float hertz)
    {
        this.instrument = instrument;
        overtoneGains = [.. instrument.Overtones.Select(overtone => overtone.Gain)];
        overtoneFades = [.. instrument.Overtones.Select(overtone => FadePerSample(overtone.Ratio))];
        if (instrument.Wave == Wave.String)
            wire = Plucked(Recording.Rate / hertz);
    }

    public float Next(float hertz)
    {
        var stride = hertz / Recording.Rate;
        var phase = (float)(turns - Math.Floor(turns));
        // The square is the difference of two saws half a turn apart: their slopes cancel, leaving
        // -1 in the first half and 1 in the second. Only the sine takes overtones.
        var sample = instrument.Wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * phase) + Overtones(stride),
            Wave.Triangle => 1 - 4 * MathF.Abs((phase + 0.25f) % 1 - 0.5f),
            Wave.Saw => Saw(phase, stride),
            Wave.Square => Saw(phase, stride) - Saw((phase + 0.5f) % 1, stride),
            Wave.String => Vibrate(1 / stride),
            _ => Noise(),
        };
        turns += stride;
        return instrument.Breath > 0 ? float.Lerp(sample, Noise(), instrument.Breath) : sample;
    }

    /// <summary>
    /// Higher overtones die sooner: at ring 1, ratio 2 falls to about 0.37 of its gain in a second.
    /// A ring of 0 means no fading.
    /// </summary>
    private float FadePerSample(float ratio) =>
        instrument.Ring > 0 ? MathF.Exp(-ratio / 2 / instrument.Ring / Recording.Rate) : 1;

    private float Overtones(float stride)
    {
        var sum = 0f;
        for (var i = 0; i < overtoneGains.Length; i++)
        {
            var ratio = instrument.Overtones[i].Ratio;
            // Frequencies near half the sample rate or beyond it would alias. An overtone skipped
            // for that reason also stops fading until the pitch lets it back in.
            if (stride * ratio > 0.45f || overtoneGains[i] < 1e-4f)
                continue;
            var overtoneTurns = turns * ratio;
            sum += overtoneGains[i] * MathF.Sin(MathF.Tau * (float)(overtoneTurns - Math.Floor(overtoneTurns)));
            overtoneGains[i] *= overtoneFades[i];
        }
        return sum;
    }

    /// <summary>The jump is rounded off over two samples; a sharp one would alias into a whistle.</summary>
    private static float Saw(float phase, float stride)
    {
        // "after" is positive only within one stride past the jump, "before" only within one
        // stride ahead of it. At the jump both corrections bring the value to 0, so the two sides
        // meet.
        var (after, before) = (1 - phase / stride, 1 - (1 - phase) / stride);
        return 2 * phase - 1 + (after > 0 ? after * after : before > 0 ? -before * before : 0);
    }

    private float Noise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (int)noise / (float)int.MaxValue;
    }

    /// <summary>A string pulled aside a fifth of the way along, with a little scrape of the finger.</summary>
    private float[] Plucked(float period)
    {
        // Two periods of room let the pitch slide down about an octave; Vibrate clamps anything
        // lower.
        var shape = new float[(int)period * 2 + 4];
        for (var i = 0; i < shape.Length; i++)
        {
            // Vibrate starts at position 0 and looks backwards, so the shape is laid out by
            // distance from the end, as if it had already sounded.
            var along = (shape.Length - i) / period % 1;
            shape[i] = 2 * MathF.Min(along / 0.2f, (1 - along) / 0.8f) - 1 + 0.25f * Noise();
        }
        return shape;
    }

    /// <summary>Each trip along the string averages neighbouring samples, so that the tone mellows as it rings.</summary>
    private float Vibrate(float period)
    {
        // Averaging two neighbours delays by half a sample, which is taken off here to stay in
        // tune. The upper limit keeps Back(whole + 2) inside the line.
        var delay = Math.Clamp(period - 0.5f, 1, wire.Length - 3);
        var whole = (int)delay;
        float Back(int samples) => wire[(position - samples + wire.Length) % wire.Length];
        var sample = float.Lerp(Back(whole) + Back(whole + 1), Back(whole + 1) + Back(whole + 2), delay - whole) / 2;
        wire[position] = sample;
        position = (position + 1) % wire.Length;
        return sample;
    }
}
