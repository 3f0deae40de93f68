namespace Quillbrook.Engine;

/// <summary>Plays one sound at a time into a mixer group. It keeps time by the clock, so it acts the same unheard.</summary>
public sealed class SoundSource(MixerGroup group, Sound? clip = null)
{
    private Voice? voice;
    private double endsAt = double.NegativeInfinity;

    /// <summary>Where the next <see cref="Play"/> is heard.</summary>
    public MixerGroup Group { get; set; } = group;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public Sound? Clip { get; set; } = clip;

    public bool IsPlaying => Group.Mixer.Now < endsAt;

    /// <summary>Plays the clip from its beginning, in place of whatever this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null)
            return;
        endsAt = Clip.Loops ? double.PositiveInfinity : Group.Mixer.Now + Clip.Seconds;
        voice = Group.Mixer.Start(Clip, Group);
    }

    public void Stop()
    {
        voice?.Release();
        voice = null;
        endsAt = double.NegativeInfinity;
    }
}
