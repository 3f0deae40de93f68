namespace Quillbrook.Game.Application;

/// <summary>The one sound controller: the mixer's layout, the player's volumes, and where each kind of sound is routed.</summary>
public sealed partial class SoundManager : Node
{
    private const float MusicHeadroom = -3;
    private const float ClearHertz = 22000, OpponentHertz = 5000, PausedHertz = 2500;

    private readonly Mixer masterMixer = Mixer.Current;
    private readonly MixerGroup musicMixer, sfxMixer;
    private readonly MixerGroup[] sfxMixerGroup, stoneSfxMixerGroup;
    private readonly SoundSource uiSfxPlayer;
    private readonly Dictionary<string, Sound?> effects = [];

    public SoundManager()
    {
        (musicMixer, sfxMixer) = (masterMixer.Master.AddGroup(), masterMixer.Master.AddGroup());
        sfxMixerGroup = [sfxMixer.AddGroup(), sfxMixer.AddGroup(), sfxMixer.AddGroup()];
        stoneSfxMixerGroup = [GetGameSfxMixerGroup(true).AddGroup(), GetGameSfxMixerGroup(false).AddGroup()];
        uiSfxPlayer = new SoundSource(uiMixerGroup);
        bgmChannels = [new SoundSource(musicMixer.AddGroup()), new SoundSource(musicMixer.AddGroup())];
        bgmFadeSnapShots = [Hearing(0), Hearing(1), Hearing(null)];
        bgmFadeSnapShots[SilentSnapshot].TransitionTo(0);
        PauseGame(false);

        // Not left to the first frame: the sound that this manager was made for must already obey them.
        SetBgmVolumn(App.Preferences.GetFloat(UserData.BGM_VOLUMN_TAG, UserData.BGM_VOLUMN_TAG_DEFAULT));
        SetSfxVolumn(App.Preferences.GetFloat(UserData.SFX_VOLUMN_TAG, UserData.SFX_VOLUMN_TAG_DEFAULT));
    }

    public static SoundManager Instance => App.Current.FindOrKeep<SoundManager>();

    public MixerGroup uiMixerGroup => sfxMixerGroup[0];

    /// <summary>The music's level in decibels.</summary>
    public float bgmVolumn => musicMixer.Volume;

    /// <summary>The effects' level in decibels.</summary>
    public float sfxVolumn => sfxMixer.Volume;

    /// <summary>The name of the latest interface sound.</summary>
    public string? LastSfx => uiSfxPlayer.Clip?.Name;

    public MixerGroup GetGameSfxMixerGroup(bool isPlayer) => sfxMixerGroup[isPlayer ? 1 : 2];

    public MixerGroup GetStoneSfxMixerGroup(bool isPlayer) => stoneSfxMixerGroup[isPlayer ? 0 : 1];

    /// <summary>Plays an interface sound, cutting off the one before.</summary>
    public void PlaySFX(string sfxPath)
    {
        uiSfxPlayer.Clip = LoadSfx(sfxPath);
        uiSfxPlayer.Play();
    }

    public void SetBgmVolumn(float value) => musicMixer.Volume = Decibels.FromGain(value) + MusicHeadroom;

    public void SetSfxVolumn(float value) => sfxMixer.Volume = Decibels.FromGain(value);

    /// <summary>Muffles the music and the battle, which goes on. The opponent's side is always a little muffled.</summary>
    public void PauseGame(bool pause)
    {
        musicMixer.LowPass = GetGameSfxMixerGroup(true).LowPass = pause ? PausedHertz : ClearHertz;
        GetGameSfxMixerGroup(false).LowPass = pause ? PausedHertz : OpponentHertz;
    }

    internal Sound? LoadSfx(string path) =>
        effects.TryGetValue(path, out var sound) ? sound : effects[path] = SoundLibrary.Current.Load(Sfx.AssetPath(path));

    protected override void Start() => RenderAhead(Sfx.Prefix).Forget();

    /// <summary>One at a time, so that a single core is busy with it.</summary>
    private async Task RenderAhead(string folder)
    {
        if (!masterMixer.IsHeard)
            return;
        foreach (var sound in Sfx.LoadAll(folder))
            await sound.Prepare();
    }
}
