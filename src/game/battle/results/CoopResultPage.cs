/*
 * Plays the end of a co-op battle as one clip: the wave count grows in, the two player panels
 * slide in from opposite sides, and then the ticket row is shown. InitReward fills in the wave
 * count and the row, and ShowResult fills the panels and starts the clip. InitReward has to come
 * first, so that the row has its texts and its callback when the clip reaches it.
 */
namespace Quillbrook.Game.Battle.Results;

/// <summary>How far two partners got, and the tickets that it earned.</summary>
public sealed class CoopResultPage : ResultPage
{
    private readonly Label txt_waves = new Label(TextStyle.Hero.OfSize(132).In(Ramp.Gold.Base)).Place(60, 150, 960, 200);
    private readonly PlayerResultPanel own = new PlayerResultPanel().Place(60, 480, 960, 300);
    /// <summary>
    /// Transparent until its turn in the entry clip, so that it does not stand there before it
    /// slides in.
    /// </summary>
    private readonly PlayerResultPanel partner = new PlayerResultPanel { Alpha = 0 }.Place(60, 900, 960, 300);
    private readonly ResultPageParameter paramter = new ResultPageParameter(Sprite.Art("ticket-coop")).At(0, -450);
    private readonly Particles pveResultEffect = new Particles(Glitter).At(0, 700);
    private readonly Particles exploreEffect = new Particles(Confetti).At(0, 560);

    public CoopResultPage()
    {
        var halo = new Picture(Surfaces.Glow(Ramp.Teal.Base.WithAlpha(0.55f))).Place(40, -250, 1000, 1000);
        this.With(halo, txt_waves, own, partner, paramter, pveResultEffect, exploreEffect);
        var entry = Clips.Add("entry").Fade(Scrim, 1, 0.3f, from: 0).Scale(txt_waves, 1, 0.5f, Ease.OutBack, from: 0);
        SlideIn(entry, own, fromSide: -1).At(0.25f);
        SlideIn(entry, partner, fromSide: 1).Wait(0.3f).Call(paramter.Show);
    }

    /// <param name="bonus">Whether the fire bonus or a skin raised the tickets.</param>
    public void InitReward(int wave, int pveToken, bool bonus)
    {
        txt_waves.Text = Text("TEXT_WAVE_COUNT", wave);
        // The row gets ShowNextButton as its callback, so the button depends on the row and not on
        // the end of the clip.
        paramter.Init(Text("PVE_RESULT_PAGE"), bonus, $"+{pveToken}", ShowNextButton);
    }

    public void ShowResult(PlayerGameData player, PlayerGameData other)
    {
        Active = true;
        // Neither partner wins or loses, so both panels take the overload with the mode, which
        // celebrates on both.
        own.Init(player, GameMode.PVE);
        partner.Init(other, GameMode.PVE);
        SoundManager.Instance.FadeOutBgm(1.5f);
        SoundManager.Instance.PlaySFX(Sfx.WaveFinish);
        pveResultEffect.Play();
        exploreEffect.Play();
        Clips.Play("entry");
    }
}
