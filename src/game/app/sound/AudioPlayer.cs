namespace Quillbrook.Game.Application;

/// <summary>Holds a sound that a clip of its parent sets off.</summary>
public sealed class AudioPlayer(string sfxPath) : Node
{
    public SoundSource source { get; } = Sfx.Source(sfxPath);

    public void PlayAudio() => source.Play();
}
