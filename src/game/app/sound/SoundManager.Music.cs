namespace Quillbrook.Game.Application;

public sealed partial class SoundManager
{
    private const int SilentSnapshot = 2;

    private readonly SoundSource[] bgmChannels;
    private readonly MixerSnapshot[] bgmFadeSnapShots;
    private int bgmChannel;
    private bool fadeOut;

    /// <summary>The name of the music that is heard, or null when there is none or it was faded out.</summary>
    public string? CurrentBgm => fadeOut ? null : bgmChannels[bgmChannel].Clip?.Name;

    /// <summary>Cross-fades to other music from its beginning. Music that is already on only comes back from a fade-out.</summary>
    public void SwitchBgm(string bgmPath, float switchTime)
    {
        // The bundle "sounds/bgm" is mounted over this folder of the assets.
        var clip = SoundLibrary.Current.Load(Sfx.AssetPath(Bgm.Prefix + bgmPath.Replace(Bgm.Prefix, "")));
        var changes = bgmChannels[bgmChannel].Clip != clip;
        if (changes)
        {
            bgmChannel = 1 - bgmChannel;
            bgmChannels[bgmChannel].Clip = clip;
            bgmChannels[bgmChannel].Play();
            RenderAhead(Bgm.Prefix).Forget();
        }
        if (changes || fadeOut)
            bgmFadeSnapShots[bgmChannel].TransitionTo(switchTime);
        fadeOut = false;
    }

    public void FadeOutBgm(float time)
    {
        bgmFadeSnapShots[SilentSnapshot].TransitionTo(time);
        fadeOut = true;
    }

    private MixerSnapshot Hearing(int? channel) =>
        new([.. bgmChannels.Select((source, index) => (source.Group, index == channel ? 0 : Decibels.Silence))]);
}
