namespace Quillbrook.Game.Enemies.Panels;

/// <summary>The roulette before a wave. It stops on the boss that will end the wave, and its closing starts the wave.</summary>
public sealed partial class DrawBossPanel : Node
{
    private const float MusicFade = 1.5f;

    private readonly BossReel reel = new(BossRoster.Count);
    private readonly SoundSource drawBossSfx = Sfx.Source(Sfx.RouletteSpin);
    private readonly SoundSource selectBossSfx = Sfx.Source(Sfx.RouletteStop);

    /// <summary>The tag of the boss that it has stopped on; null while it spins.</summary>
    public int? Drawn { get; private set; }

    public void ScrollStart()
    {
        StopRoutines();
        (Active, Drawn) = (true, null);
        ShowBlank();
        Clips.Play("open");
    }

    protected override void OnDisable() => drawBossSfx.Stop();

    private void ShowScrollEffect() => Run(Scroll(BossRoster.Known(GameManager.Instance?.bossTag ?? 0)));

    private IEnumerable<Wait> Scroll(int tag)
    {
        SoundManager.Instance.FadeOutBgm(MusicFade);
        drawBossSfx.Play();
        reel.Spin(tag);
        while (reel.IsSpinning)
        {
            yield return Wait.FixedStep;
            reel.Step(Clock.FixedStep);
            PlacePictures();
        }

        drawBossSfx.Stop();
        selectBossSfx.Play();
        Drawn = tag;
        ShowResultEffect(tag);
    }

    private void ScrollFinishedCallback()
    {
        Active = false;

        // The player may have given up while it spun.
        if (GameManager.Instance is not { IsOver: false } driver)
            return;
        SoundManager.Instance.SwitchBgm(Bgm.Pvp, MusicFade);
        driver.StartGame();
    }
}
