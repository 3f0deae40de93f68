namespace Quillbrook.Game.Application;

public sealed partial class SoundManager
{
    private const int BulletSoundsPerSide = 10;
    private const float SuppressedDecibels = -70;

    private readonly List<SoundSource> playerBullet = [], opponentBullet = [];
    private readonly List<(float Seconds, Action Action)> actionList = [];

    /// <summary>Plays a sound of one side's battle, which overlaps others and rings out by itself.</summary>
    public void PlayBattleSfx(string sfxPath, bool isPlayer)
    {
        if (masterMixer.IsHeard && LoadSfx(sfxPath) is { } sound)
            masterMixer.Play(sound, GetGameSfxMixerGroup(isPlayer));
    }

    /// <summary>Plays a bullet's hit, unless too many of that side's are sounding already.</summary>
    public void AddBulletSound(SoundSource bullet, bool isPlayer)
    {
        var playing = isPlayer ? playerBullet : opponentBullet;
        if (playing.Count >= BulletSoundsPerSide)
            return;
        playing.Add(bullet);
        bullet.Play();
    }

    public void SuppressStoneSfx(bool isPlayer, bool enable) =>
        GetStoneSfxMixerGroup(isPlayer).Volume = enable ? SuppressedDecibels : 0;

    /// <summary>Hushes a side's dice for a while: a whole board that is rolled anew would sound all at once.</summary>
    public void SuppressStoneSfx(bool isPlayer, float time)
    {
        SuppressStoneSfx(isPlayer, true);
        actionList.Add((time, () => SuppressStoneSfx(isPlayer, false)));
    }

    protected override void FixedUpdate()
    {
        playerBullet.RemoveAll(static source => !source.IsPlaying);
        opponentBullet.RemoveAll(static source => !source.IsPlaying);
        for (var i = 0; i < actionList.Count; i++)
        {
            actionList[i] = (actionList[i].Seconds - DeltaTime, actionList[i].Action);
            if (actionList[i].Seconds <= 0)
                actionList[i].Action();
        }
        actionList.RemoveAll(static pending => pending.Seconds <= 0);
    }
}
