/*
 * Shows a number of wins beside a flame, shrinking into place from over twice its size and then
 * telling its caller that it is done. Init sets the texts and the callback and has to come before
 * PlayAnimation, whose clip ends in ShowAnimationDone, where the embers start and the callback
 * runs. Setting enable shows or hides the badge and its embers at once, without the clip or the
 * callback.
 */
namespace Quillbrook.Game.Battle.Results;

/// <summary>The burning badge of a run of wins.</summary>
public sealed class ConceWinLogo : Picture
{
    private static readonly ParticleStyle Embers = new(Icons.Sparkle)
    {
        Burst = 0,
        Rate = 14,
        Loops = true,
        Lifetime = (0.4f, 0.8f),
        Speed = (70, 160),
        Direction = 90,
        Spread = 40,
        Size = (16, 32),
        Area = new Vector2(70, 50),
        Colors = [Ramp.Gold.Light, Ramp.Orange.Base, Ramp.Red.Light],
    };

    private readonly Label txt_win = new Label(TextStyle.Title) { Wraps = false }.Place(96, 0, 100, 96);
    private readonly Label txt_tag = new Label(TextStyle.Label) { Wraps = false }.Place(196, 0, 280, 96);
    private readonly Particles ptcl_fire = new(Embers);
    private Action? callback;

    public ConceWinLogo()
        : base(Surfaces.Pill(Ramp.Orange), 510, 100)
    {
        var flame = new Picture(Sprite.Glyph("flamer", Ramp.Gold.Light, Palette.Ink), 124).At(Anchors.Left, 36, 14);
        this.With(flame.With(ptcl_fire), txt_win, txt_tag);
        Clips.Add("show").Fade(this, 1, 0.15f, from: 0).Scale(this, 1, 0.45f, Ease.OutBack, from: 2.2f).Then(ShowAnimationDone);
    }

    public bool enable
    {
        set
        {
            Active = value;
            if (value)
                ptcl_fire.Play();
            else
                ptcl_fire.Stop(clear: true);
        }
    }

    /// <summary>
    /// Replaces the callback as well, so a call without one drops the one set before.
    /// </summary>
    public void Init(int winCount, Action? callback = null) =>
        (txt_win.Text, txt_tag.Text, this.callback) = ($"{winCount}", Text("TEXT_CONSE_WIN"), callback);

    public void PlayAnimation()
    {
        Active = true;
        Clips.Play("show");
    }

    private void ShowAnimationDone()
    {
        ptcl_fire.Play();
        // The callback is not cleared here, so playing the clip again calls it again.
        callback?.Invoke();
    }
}
