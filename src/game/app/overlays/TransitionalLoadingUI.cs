namespace Quillbrook.Game.Application.Overlays;

/// <summary>Fades the screen to night and back, to hide a change of what is on it.</summary>
public sealed class TransitionalLoadingUI : Overlay
{
    private float fadeTime;

    public TransitionalLoadingUI()
        : base(Layers.Transition)
    {
        Add(new Shape(Palette.Night).Fill());
        (Alpha, Visible) = (0, false);
    }

    public static TransitionalLoadingUI Instance => OfScene<TransitionalLoadingUI>();

    public void Enable(bool enable) => Visible = enable;

    /// <param name="transitionAction">Runs once the screen is covered.</param>
    public void StartFadeTransition(Action? transitionAction, float fadeTime, bool autoFadeOut)
    {
        this.fadeTime = fadeTime;
        Enable(true);

        // The fade-out begins first, so that an action that fails cannot leave the screen covered.
        var fadeIn = Clips.Add("in").Fade(this, to: 1, fadeTime, from: 0);
        fadeIn.Then(() =>
        {
            if (autoFadeOut)
                StartFadeOut();
            transitionAction?.Invoke();
        });
        Clips.Play("in");
    }

    public void StartFadeOut()
    {
        Clips.Add("out").Fade(this, to: 0, fadeTime, from: 1).Then(() => Enable(false));
        Clips.Play("out");
    }
}
