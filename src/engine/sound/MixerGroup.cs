namespace Quillbrook.Engine;

/// <summary>A bus of the mixer: its sources and child groups pass through one low-pass filter and one volume.</summary>
public sealed class MixerGroup
{
    /// <summary>A low-pass at this frequency or above lets everything through.</summary>
    public const float Unfiltered = 20000;

    private readonly MixerGroup? parent;
    private volatile Fade fade = Fade.Steady(1);
    private Filter left, right;
    private float heardGain = float.NaN;

    internal MixerGroup(Mixer mixer, MixerGroup? parent) => (Mixer, this.parent) = (mixer, parent);

    /// <summary>In decibels. Setting it ends a fade.</summary>
    public float Volume
    {
        get => Decibels.FromGain(fade.GainAt(Mixer.Now));
        set => fade = Fade.Steady(Decibels.ToGain(value));
    }

    /// <summary>In hertz.</summary>
    public float LowPass { get; set; } = Unfiltered;

    internal Mixer Mixer { get; }

    internal Vector2[] Block { get; } = new Vector2[Mixer.BlockFrames];

    public MixerGroup AddGroup() => Mixer.Add(new MixerGroup(Mixer, this));

    /// <summary>Moves from the present volume, even one in the middle of another fade.</summary>
    public void FadeTo(float decibels, float seconds) =>
        fade = new Fade(fade.GainAt(Mixer.Now), Decibels.ToGain(decibels), Mixer.Now, seconds);

    /// <summary>Filters and scales the block, and pours it into the parent's, or at the top into the output.</summary>
    internal void Drain(Span<Vector2> output)
    {
        var block = Block.AsSpan(0, output.Length);
        Muffle(block);
        var gain = fade.GainAt(Mixer.Now);
        var from = float.IsNaN(heardGain) ? gain : heardGain;
        var target = parent is null ? output : parent.Block;
        for (var i = 0; i < block.Length; i++)
            target[i] += block[i] * float.Lerp(from, gain, (float)i / block.Length);
        heardGain = gain;
        block.Clear();
    }

    private void Muffle(Span<Vector2> block)
    {
        var hertz = LowPass;
        left.Tune(hertz);
        right.Tune(hertz);
        foreach (ref var frame in block)
        {
            // The filter runs even while it is open, so that closing it does not click.
            var filtered = new Vector2(left.Low(frame.X), right.Low(frame.Y));
            if (hertz < Unfiltered)
                frame = filtered;
        }
    }

    private sealed record Fade(float From, float To, double Start, float Seconds)
    {
        public static Fade Steady(float gain) => new(gain, gain, 0, 0);

        /// <summary>Power moves evenly, not gain, so that a cross-fade has no dip in its middle.</summary>
        public float GainAt(double now) => now >= Start + Seconds || Seconds <= 0
            ? To
            : MathF.Sqrt(float.Lerp(From * From, To * To, (float)Math.Max(0, now - Start) / Seconds));
    }
}
