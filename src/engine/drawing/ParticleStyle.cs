namespace Quillbrook.Engine.Drawing;

/// <summary>The bounds between which a value is picked. A single number or a pair converts to one.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    public float Pick(Rng chance) => chance.Range(Min, Max);
}

/// <summary>What an emitter throws out, and how. Times are in seconds, lengths in design units, angles in degrees.</summary>
public sealed record ParticleStyle(Sprite Sprite)
{
    /// <summary>How many come at once when it starts to play.</summary>
    public int Burst { get; init; }

    /// <summary>How many come each second, for <see cref="Duration"/> or, when it loops, until it is stopped.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; }

    /// <summary>Whether it plays until stopped. With a <see cref="Duration"/>, the burst repeats at that interval.</summary>
    public bool Loops { get; init; }

    public Between Lifetime { get; init; } = 0.5f;

    public Between Speed { get; init; } = (100, 300);

    /// <summary>The middle of the fan they fly out in, anticlockwise from the right.</summary>
    public float Direction { get; init; } = 90;

    /// <summary>The width of that fan.</summary>
    public float Spread { get; init; } = 360;

    /// <summary>The box around the emitter in which they appear.</summary>
    public Vector2 Area { get; init; }

    /// <summary>A particle's width at birth.</summary>
    public Between Size { get; init; } = 24;

    /// <summary>Its size at death, as a share of that at birth.</summary>
    public float EndScale { get; init; } = 0.3f;

    /// <summary>The last share of its life, over which it fades out.</summary>
    public float Fade { get; init; } = 0.4f;

    /// <summary>The pull downwards, in units a second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast they slow down: at 1 they keep about a third of their speed after a second.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees a second. Spinning particles start at any angle.</summary>
    public Between Spin { get; init; }

    /// <summary>Whether the top of the sprite points the way it flies.</summary>
    public bool FacesMotion { get; init; }

    /// <summary>Each particle is tinted with one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];
}
