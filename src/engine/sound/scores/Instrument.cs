namespace Quillbrook.Engine;

/// <summary>The raw wave that an instrument starts from.</summary>
public enum Wave { Sine, Triangle, Saw, Square, Noise, String }

/// <summary>An overtone of a sine instrument: a multiple of the note's frequency, and its share of the sound.</summary>
public readonly record struct Overtone(float Ratio, float Gain);

/// <summary>How a part sounds. Times are seconds, frequencies hertz; a setting left at 0 is off.</summary>
public sealed record Instrument
{
    public Wave Wave { get; init; }
    public IReadOnlyList<Overtone> Overtones { get; init; } = [];

    /// <summary>The time in which an overtone an octave up fades; higher ones go sooner, as on a struck bar.</summary>
    public float Ring { get; init; }

    /// <summary>The pitch of a note written "x".</summary>
    public float Pitch { get; init; } = 60;

    /// <summary>Semitones between the wave and a second copy of it.</summary>
    public float Detune { get; init; }

    /// <summary>The share of noise that is mixed in.</summary>
    public float Breath { get; init; }

    public float Drive { get; init; }

    public float Attack { get; init; } = 0.003f;
    public float Decay { get; init; } = 0.3f;
    public float Sustain { get; init; }
    public float Release { get; init; } = 0.08f;

    /// <summary>Semitones above its pitch at which a note starts, falling within <see cref="Snap"/>.</summary>
    public float Drop { get; init; }

    /// <summary>Octaves above <see cref="LowPass"/> at which the filter starts, closing within <see cref="Snap"/>.</summary>
    public float Sweep { get; init; }

    public float Snap { get; init; } = 0.05f;

    /// <summary>The depth in semitones of a wavering pitch.</summary>
    public float Vibrato { get; init; }

    /// <summary>The depth, 0 to 1, of a wavering volume.</summary>
    public float Tremolo { get; init; }

    /// <summary>How often vibrato and tremolo waver.</summary>
    public float Rate { get; init; } = 5.2f;

    public float LowPass { get; init; }
    public float HighPass { get; init; }

    /// <summary>The sharpness of a filter that follows the note's pitch, which lets noise whoosh up and down.</summary>
    public float Band { get; init; }

    /// <summary>In decibels.</summary>
    public float Gain { get; init; }

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; init; }

    public float Echo { get; init; }
    public float Reverb { get; init; }

    /// <summary>Steps to the beat in the part's notation.</summary>
    public float Grid { get; init; } = 2;

    /// <summary>The share of a step by which every second step comes late.</summary>
    public float Swing { get; init; }
}
