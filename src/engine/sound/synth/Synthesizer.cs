namespace Quillbrook.Engine;

/// <summary>Renders a score. The same score always gives the same samples, on any thread.</summary>
public sealed class Synthesizer
{
    /// <summary>No rendering peaks above this, even if it then falls short of its score's level.</summary>
    public const float Ceiling = -2;

    private const int ClosingFrames = Recording.Rate / 50;

    private readonly Vector2[] mix;
    private readonly float[] echo, room;

    private Synthesizer(int frames) => (mix, echo, room) = (new Vector2[frames], new float[frames], new float[frames]);

    public static Recording Render(Score score)
    {
        var synthesizer = new Synthesizer(Frames(score.Ringing) + 1);
        foreach (var part in score.Parts)
            synthesizer.Play(part);
        Ambience.AddEcho(synthesizer.echo, synthesizer.mix, score.EchoSeconds);
        Ambience.AddRoom(synthesizer.room, synthesizer.mix, score.Room);
        synthesizer.FadeTail();
        var frames = synthesizer.Folded(Frames(score.Seconds));
        var headroom = MathF.Min(score.Level - Recording.LoudnessOf(frames), Ceiling - Recording.PeakOf(frames));
        return new Recording(frames, Decibels.ToGain(headroom));
    }

    private static int Frames(double seconds) => (int)Math.Round(seconds * Recording.Rate);

    private void Play(ScorePart part)
    {
        var instrument = part.Instrument;
        var angle = (instrument.Pan + 1) * MathF.PI / 4;
        var sides = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        foreach (var alike in part.Notes.GroupBy(note => note.Tone))
        {
            var samples = ToneRenderer.Render(instrument, alike.Key);
            foreach (var note in alike)
            {
                // Parts are summed well below full scale; the level is set once the whole is known.
                var gain = 0.1f * note.Strength * Decibels.ToGain(instrument.Gain);
                for (int i = 0, at = Frames(note.Start); i < samples.Length && at < mix.Length; i++, at++)
                {
                    var sample = samples[i] * gain;
                    mix[at] += sides * sample;
                    echo[at] += instrument.Echo * sample;
                    room[at] += instrument.Reverb * sample;
                }
            }
        }
    }

    private void FadeTail()
    {
        var frames = Math.Min(ClosingFrames, mix.Length / 4);
        for (var i = 0; i < frames; i++)
            mix[^(i + 1)] *= (float)i / frames;
    }

    /// <summary>What rings past the end is laid over the beginning, which makes a loop seamless.</summary>
    private Span<Vector2> Folded(int length)
    {
        for (var i = length; i < mix.Length; i++)
            mix[i % length] += mix[i];
        return mix.AsSpan(0, length);
    }
}
