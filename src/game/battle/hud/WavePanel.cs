/*
 * Sweeps a ribbon over the stage and then calls back, so that the wave starts only when the banner
 * has gone. SetUpWave, and SetUpBoss for a boss, should come before NextWave, which keeps the
 * callback and plays one of two clips. Both clips are built by AddEntry and differ in how long
 * they hold and in the boss picture that scales up.
 */
namespace Quillbrook.Game.Battle.Hud;

/// <summary>The banner that sweeps across a co-op battle before each wave.</summary>
public sealed class WavePanel : Node
{
    private readonly Ribbon ribbon = new("", width: 820, height: 170);
    private readonly Picture bossImage = new Picture(null, 400).At(0, 250);
    private readonly Label bossNameText = new Label(TextStyle.Title.In(Ramp.Gold.Base)).At(0, -140);
    private readonly Node boss;
    private Action? callback;

    public WavePanel()
    {
        (Layer, Alpha, BlocksPointer) = (Layers.Top, 0, false);
        boss = Add(new Node { new Picture(Surfaces.Glow(Ramp.Red.Base), 760).At(0, 220), bossImage, bossNameText });
        Add(ribbon);
        AddEntry("wave", holdSeconds: 0.6f);
        AddEntry("boss", holdSeconds: 1.5f).At(0.1f).Scale(boss, 1, 0.4f, Ease.OutBack, from: 0);
    }

    /// <summary>The ticket counter, which swells as the banner pays for the wave.</summary>
    public Node? ticketAnimator { get; set; }

    public void SetUpWave(int wave) => ribbon.Title = Text("TEXT_WAVE_COUNT", wave);

    public void SetUpBoss(int bossTag) =>
        (bossImage.Sprite, bossNameText.Text) = (BossRoster.Portrait(bossTag), BossRoster.NameOf(bossTag));

    public void NextWave(Action callback) => NextWave(boss: false, callback);

    /// <summary>
    /// Zoom is set to 0 before the clip plays, so that the boss does not appear at the full size
    /// its last entry left it with. There is one callback: a second call replaces the first one's.
    /// </summary>
    public void NextWave(bool boss, Action callback)
    {
        (this.callback, this.boss.Active, this.boss.Zoom, ribbon.Ramp) = (callback, boss, 0, boss ? Ramp.Red : Ramp.Teal);
        if (!boss)
            SoundManager.Instance.PlaySFX(Sfx.WaveStart);
        Clips.Play(boss ? "boss" : "wave");
    }

    /// <summary>
    /// Returns the clip so that the boss entry can add its own step to the shared ones.
    /// </summary>
    private Clip AddEntry(string name, float holdSeconds) => Clips.Add(name)
        .Fade(this, 1, 0.15f, from: 0).Move(ribbon, Vector2.Zero, 0.35f, Ease.OutBack, from: new Vector2(-Stage.Width, 0))
        .Then(TicketEffectOn).Wait(holdSeconds)
        .Move(ribbon, new Vector2(Stage.Width, 0), 0.25f, Ease.InBack).Fade(this, 0, 0.25f, Ease.InCubic)
        .Then(StartWave);

    private void StartWave() => callback?.Invoke();

    /// <summary>
    /// Without a ticket counter this step does nothing and the banner runs on.
    /// </summary>
    private void TicketEffectOn()
    {
        ticketAnimator?.Clips.Add("upwardLight").Scale(ticketAnimator, 1.25f, 0.4f, Ease.ThereAndBack, from: 1);
        ticketAnimator?.Clips.Play("upwardLight");
    }
}
