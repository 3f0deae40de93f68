namespace Quillbrook.Engine;

/// <summary>One playing of a sound, as the audio thread sees it.</summary>
internal sealed class Voice(Sound sound, MixerGroup group)
{
    /// <summary>An effect that is not rendered within this many frames is skipped: it would lag behind the picture.</summary>
    private const int Patience = Recording.Rate / 4;

    private volatile bool released;
    private int waited;

    public Sound Sound => sound;

    public MixerGroup Group => group;

    public int Position { get; private set; }

    public bool IsReleased => released;

    /// <summary>Ends the voice over the next block, since a sudden cut clicks.</summary>
    public void Release() => released = true;

    /// <summary>Adds the next frames to the group's block, and tells whether more will follow.</summary>
    public bool Mix(int frames)
    {
        var ending = released;
        if (sound.Recording is not { } recording)
            return !ending && (sound.Loops || (waited += frames) < Patience);
        var block = group.Block;
        for (var i = 0; i < frames; i++)
        {
            if (Position == recording.Frames)
            {
                if (!sound.Loops)
                    return false;
                Position = 0;
            }
            block[i] += recording[Position++] * (ending ? 1 - (float)i / frames : 1);
        }
        return !ending;
    }
}
