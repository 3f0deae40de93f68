/*
 * Builds the page's picture and its four clips, and starts the covering ones through Cover. The
 * splash, show and cover clips leave the page closed over the screen, while the reveal clip opens
 * it and then hides both page and tips. The page stays hidden until Cover is first called.
 */
namespace Quillbrook.Game.Application.Overlays;

public sealed partial class LoadingPage
{
    private const string SplashClip = "splash";
    private const string ShowClip = "show";
    private const string CoverClip = "cover";
    private const string RevealClip = "reveal";

    public LoadingPage()
        : base(Layers.LoadingPage)
    {
        var logo = new Picture(Sprite.Art("logo"), 520).At(0, 330);
        var name = new Wordmark().At(0, -40);
        this.With(new Desk(lampAt: 0.33f, lamp: 0.55f, rays: true), logo, name, loadingTips, slider);
        Visible = false;

        Clips.Add(SplashClip).Scale(logo, to: 1, 0.5f, Ease.OutBack, from: 0.5f).Fade(name, to: 1, 0.5f, Ease.InQuad, from: 0);
        Clips.Add(ShowClip).Scale(logo, to: 1, 0).Fade(name, to: 1, 0);
        Clips.Add(CoverClip).Fade(this, to: 1, 0.3f, Ease.OutQuad).Scale(logo, to: 1, 0.3f, Ease.OutBack, from: 0.8f);
        Clips.Add(RevealClip).Fade(this, to: 0, 0.35f, Ease.InQuad).Then(() => (Visible, loadingTips.enable) = (false, false));
    }

    public LoadingTips loadingTips { get; } = new LoadingTips().At(0, -400);
    public ProgressBar slider { get; } = new ProgressBar(Ramp.Gold, 800, 52).At(0, -640);

    /// <summary>
    /// A cover that interrupts a reveal at alpha 0.4 goes on from 0.4, and one over a hidden page
    /// starts from 0. The bar is left out for the splash.
    /// </summary>
    private void Cover(string clip)
    {
        // Only the cover clip closes over a scene that the player has seen; the others begin a scene, already closed.
        Alpha = clip != CoverClip ? 1 : Visible ? Alpha : 0;
        (Active, Visible, slider.Visible) = (true, true, clip != SplashClip);
        Clips.Play(clip);
    }
}
