/*
 * Renders a tone to an array of samples in blocks. Render sizes the array, calls Fill for each
 * block and scales the result to its peak. Fill works out pitch, filter settings and volume for
 * the block's time, then draws each sample from the oscillators and sends it through Shape.
 * Oscillators and filters carry their state from block to block, so the blocks must be filled in
 * order from the start.
 */
namespace Quillbrook.Engine;

/// <summary>Plays one tone on one instrument: oscillators, through filters, under an envelope.</summary>
internal sealed class ToneRenderer
{
    /// <summary>Pitch, filters and envelope are worked out once for this many samples.</summary>
    private const int Block = 16;

    private readonly Instrument instrument;
    private readonly Tone tone;
    private readonly Oscillator main;
    private readonly Oscillator? twin;
    private readonly float twinRatio;
    /// <summary>
    /// Filter is a struct that changes itself; made readonly, these fields would be copied at each
    /// call and lose their state.
    /// </summary>
    private Filter lowPass, highPass, band;

    private ToneRenderer(Instrument instrument, Tone tone)
    {
        (this.instrument, this.tone) = (instrument, tone);
        twinRatio = MathF.Pow(2, instrument.Detune / 12);
        main = new Oscillator(instrument, Hertz(tone.Pitch));
        twin = instrument.Detune != 0 ? new Oscillator(instrument, Hertz(tone.Pitch) * twinRatio) : null;
        // The high-pass stays put and is tuned once, while the other two follow the sweep and the
        // pitch in Fill.
        highPass.Tune(instrument.HighPass);
    }

    /// <summary>The tone's samples, peaking at 1 whatever the filters took away, so that a part's gain means one thing.</summary>
    public static float[] Render(Instrument instrument, Tone tone)
    {
        // The release comes after the held time, and the extra sample keeps the array from being
        // empty.
        var samples = new float[(int)((tone.Seconds + instrument.Release) * Recording.Rate) + 1];
        var renderer = new ToneRenderer(instrument, tone);
        for (var start = 0; start < samples.Length; start += Block)
            renderer.Fill(samples.AsSpan(start, Math.Min(Block, samples.Length - start)), (float)start / Recording.Rate);
        // The floor avoids dividing by zero when the tone is silent.
        var peak = MathF.Max(1e-6f, MathF.Max(samples.Max(), -samples.Min()));
        foreach (ref var sample in samples.AsSpan())
            sample /= peak;
        return samples;
    }

    /// <summary>
    /// Pitch 69 is 440 Hz, and 12 semitones double it: 81 gives 880.
    /// </summary>
    private static float Hertz(float pitch) => 440 * MathF.Pow(2, (pitch - 69) / 12);

    private void Fill(Span<float> block, float time)
    {
        // Falls from 1 towards 0, and is down to about 0.37 after Snap seconds. It drives both
        // drop and sweep: drop 24 starts two octaves high, and sweep 2 starts a 1000 Hz low-pass
        // at 4000.
        var snap = MathF.Exp(-time / instrument.Snap);
        var hertz = MathF.Min(Recording.Rate * 0.4f, Hertz(PitchAt(time) + instrument.Drop * snap));
        if (instrument.LowPass > 0)
            lowPass.Tune(instrument.LowPass * MathF.Pow(2, instrument.Sweep * snap), sharpness: 0.9f);
        if (instrument.Band > 0)
            band.Tune(hertz, instrument.Band);
        // The volume runs in a straight line between the block's two ends, so it does not step
        // where blocks meet.
        var (from, to) = (VolumeAt(time), VolumeAt(time + (float)Block / Recording.Rate));
        for (var i = 0; i < block.Length; i++)
        {
            var raw = main.Next(hertz) + 0.7f * (twin?.Next(hertz * twinRatio) ?? 0);
            block[i] = Shape(raw) * float.Lerp(from, to, (float)i / Block);
        }
    }

    /// <summary>
    /// Drive comes first so that the filters can also dull the harmonics that the distortion adds.
    /// </summary>
    private float Shape(float sample)
    {
        if (instrument.Drive > 0)
            sample = MathF.Tanh(sample * instrument.Drive);
        if (instrument.Band > 0)
            sample = band.Band(sample);
        if (instrument.LowPass > 0)
            sample = lowPass.Low(sample);
        return instrument.HighPass > 0 ? highPass.High(sample) : sample;
    }

    /// <summary>Vibrato grows in over the first cycles, as a player's does.</summary>
    private float PitchAt(float time) =>
        float.Lerp(tone.Pitch, tone.EndPitch, MathF.Min(1, time / tone.Seconds))
        + instrument.Vibrato * Waver(time) * MathF.Min(1, time * instrument.Rate / 2);

    private float VolumeAt(float time)
    {
        // A straight rise to 1, then a fall towards the sustain level that has covered about 95%
        // of the way after Decay seconds.
        var held = time < instrument.Attack
            ? time / instrument.Attack
            : float.Lerp(instrument.Sustain, 1, MathF.Exp(-3 * (time - instrument.Attack) / instrument.Decay));
        // Stays at 1 while the tone is held, then runs to 0 over the release; squared below, it
        // leaves a quarter of the volume halfway through.
        var left = Math.Clamp(1 - (time - tone.Seconds) / instrument.Release, 0, 1);
        // Tremolo only takes volume away: at 0.4 the factor swings between 0.6 and 1.
        return held * left * left * (1 - instrument.Tremolo * (0.5f - 0.5f * Waver(time)));
    }

    private float Waver(float time) => MathF.Sin(MathF.Tau * instrument.Rate * time);
}
