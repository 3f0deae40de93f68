namespace Quillbrook.Engine;

/// <summary>A piece of music or an effect as written: who plays what, and in how large a room.</summary>
public sealed record Score
{
    public IReadOnlyList<ScorePart> Parts { get; init; } = [];

    /// <summary>Whether the end joins the beginning; what rings past the end is then heard at the start.</summary>
    public bool Loops { get; init; }

    /// <summary>The loudness that the rendering is brought to, in decibels (see <see cref="Recording.Loudness"/>).</summary>
    public float Level { get; init; } = -18;

    /// <summary>The seconds that the reverberation takes to die away.</summary>
    public float Room { get; init; } = 0.5f;

    public float EchoSeconds { get; init; } = 0.12f;

    /// <summary>The written length in seconds, without what rings on.</summary>
    public double Written => Parts.Max(part => part.Seconds);

    /// <summary>How long the score sounds, known without rendering it.</summary>
    public double Seconds => Loops ? Written : Ringing;

    internal double Ringing => Math.Max(Written, Parts.Max(part => part.LastSound + TailOf(part.Instrument)));

    private double TailOf(Instrument instrument) =>
        Math.Max(instrument.Reverb > 0 ? Room * 0.7 : 0, instrument.Echo > 0 ? EchoSeconds * 4 : 0);
}

/// <summary>One instrument's line through a score.</summary>
public sealed record ScorePart(Instrument Instrument, IReadOnlyList<Note> Notes, double Seconds)
{
    internal double LastSound => Notes.Max(note => note.Start + note.Tone.Seconds) + Instrument.Release;
}

/// <summary>A tone placed in time, with its strength as a gain factor.</summary>
public readonly record struct Note(double Start, Tone Tone, float Strength);

/// <summary>A held pitch, or a slide between two. Pitches count semitones, with middle C at 60.</summary>
public readonly record struct Tone(float Pitch, float EndPitch, float Seconds);
