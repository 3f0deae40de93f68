namespace Quillbrook.Engine;

/// <summary>Sums all that plays, through a tree of groups, for the host's audio thread. Unheard, it does no work.</summary>
public sealed class Mixer
{
    internal const int BlockFrames = 256;

    private const int MostVoices = 64;
    private const int MostOfAKind = 10;

    /// <summary>Copies of a sound that start closer than this are heard as one, only louder.</summary>
    private const int EchoGap = Recording.Rate / 40;

    private const float LimiterCeiling = 0.95f;
    private const float LimiterRecovery = 4f / Recording.Rate;

    private readonly Lock gate = new();
    private readonly List<MixerGroup> groups = [];
    private readonly List<Voice> voices = [];
    private readonly Clock clock = App.Current.Clock;
    private float limiterGain = 1;

    public Mixer() => Master = Add(new MixerGroup(this, parent: null));

    public static Mixer Current => App.Current.Singleton<Mixer>();

    public MixerGroup Master { get; }

    /// <summary>Set by a host that has an audio device and will call <see cref="Mix"/>.</summary>
    public bool IsHeard { get; set; }

    internal double Now => clock.RealTime;

    /// <summary>Plays a sound that nobody needs to stop.</summary>
    public void Play(Sound sound, MixerGroup group) => Start(sound, group);

    /// <summary>Fills the output with the next stereo frames. Any one thread may call this.</summary>
    public void Mix(Span<Vector2> output)
    {
        output.Clear();
        for (var start = 0; start < output.Length; start += BlockFrames)
            MixBlock(output.Slice(start, Math.Min(BlockFrames, output.Length - start)));
        Limit(output);
    }

    internal MixerGroup Add(MixerGroup group)
    {
        lock (gate)
            groups.Add(group);
        return group;
    }

    internal Voice? Start(Sound sound, MixerGroup group)
    {
        if (!IsHeard)
            return null;
        sound.Prepare();
        lock (gate)
        {
            if (!sound.Loops && IsCrowded(sound, group))
                return null;
            voices.Add(new Voice(sound, group));
            return voices[^1];
        }
    }

    private bool IsCrowded(Sound sound, MixerGroup group)
    {
        var alike = 0;
        foreach (var voice in voices)
        {
            if (voice.Sound == sound && voice.Group == group && !voice.IsReleased
                && (voice.Position < EchoGap || ++alike >= MostOfAKind))
                return true;
        }
        return voices.Count >= MostVoices;
    }

    private void MixBlock(Span<Vector2> output)
    {
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].Mix(output.Length))
                    voices.RemoveAt(i);
            }
            // A group is always younger than its parent, so this order drains the leaves first.
            for (var i = groups.Count - 1; i >= 0; i--)
                groups[i].Drain(output);
        }
    }

    /// <summary>A crowded battle ducks for a moment instead of clipping.</summary>
    private void Limit(Span<Vector2> output)
    {
        foreach (ref var frame in output)
        {
            var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            limiterGain = MathF.Min(limiterGain + (1 - limiterGain) * LimiterRecovery, LimiterCeiling / peak);
            frame *= limiterGain;
        }
    }
}
