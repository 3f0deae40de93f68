/*
 * Drives the page through loadingAction, a step that FixedUpdate calls with the frame's time until
 * it is null. The Prepare methods creep the bar towards 0.8 while loading goes on. EnterScene then
 * fills it, plays the reveal and calls back; QuitScene covers the page, fills the bar and calls
 * back with the page still closed. Both share waitForActions and callback, so a later call
 * replaces one still waiting.
 */
namespace Quillbrook.Game.Application.Overlays;

/// <summary>The page that covers the screen at the splash and between scenes, with a progress bar and tips.</summary>
public sealed partial class LoadingPage : Overlay
{
    private const float PreLoadSeconds = 5;
    private const float PreLoadCeiling = 0.8f;
    private const float ShortestWait = 0.01f;

    /// <summary>How long before the end of the reveal the scene is told to begin.</summary>
    private const float RevealLead = 0.1f;

    private Action? callback;
    private Action<float>? loadingAction;
    private float waitForActions;
    private float preLoadTime = PreLoadSeconds;

    public static LoadingPage Instance => OfScene<LoadingPage>();

    public void SplashScene()
    {
        (slider.Value, loadingAction, loadingTips.enable) = (0, null, false);
        Cover(SplashClip);
    }

    /// <summary>
    /// Leaves the bar and preLoadTime as they stand, so a fill already begun carries on.
    /// </summary>
    public void PrepareToEnterScene()
    {
        (loadingAction, loadingTips.enable) = (PreLoad, true);
        Cover(ShowClip);
    }

    public void PrepareToChangeScene()
    {
        (slider.Value, preLoadTime, loadingAction, loadingTips.enable) = (0, PreLoadSeconds, PreLoad, false);
        Cover(CoverClip);
    }

    /// <summary>Fills the bar, then opens onto the scene.</summary>
    public void EnterScene(Action? callback, float waitForSeconds = ShortestWait) =>
        (this.callback, waitForActions, loadingAction) = (callback, waitForSeconds, seconds => FillThen(Reveal, seconds));

    /// <summary>Covers the scene if it is not covered yet, fades the music and fills the bar.</summary>
    public void QuitScene(Action? callback, float waitForSeconds = ShortestWait)
    {
        (this.callback, waitForActions, slider.Value) = (callback, waitForSeconds, 0);
        if (Clips.Current != CoverClip)
        {
            // The clip's length replaces the wait that was asked for, so that the callback cannot
            // come before the page has closed; the music still fades over the requested time.
            waitForActions = Clips[CoverClip].Length;
            Cover(CoverClip);
        }
        SoundManager.Instance.FadeOutBgm(waitForSeconds);
        loadingAction = seconds => FillThen(Finish, seconds);
    }

    protected override void FixedUpdate()
    {
        if (loadingAction is null)
            return;
        slider.Visible = true;
        loadingAction(DeltaTime);
    }

    /// <summary>
    /// Moves the bar by the share of the remaining time that has passed, which gives an even pace:
    /// with 5 s left, a step of 0.02 s covers 0.004 of the gap to 0.8. The remaining time never
    /// drops below one step, so the division stays finite.
    /// </summary>
    private void PreLoad(float seconds)
    {
        slider.Value = Maths.Lerp(slider.Value, PreLoadCeiling, seconds / preLoadTime);
        preLoadTime = Math.Max(preLoadTime - seconds, seconds);
    }

    /// <summary>
    /// Calls next on the step after the wait has run out, not on the one that uses it up.
    /// </summary>
    private void FillThen(Action next, float seconds)
    {
        if (waitForActions <= 0)
        {
            next();
            return;
        }
        waitForActions = Math.Max(0, waitForActions - seconds);
        slider.Value = Maths.Lerp(slider.Value, 1, seconds / waitForActions);
    }

    private void Reveal()
    {
        Clips.Play(RevealClip);
        // With a reveal of 0.35 s the callback comes after about 0.25 s, while the page is still
        // fading.
        waitForActions = Clips[RevealClip].Length - RevealLead;
        loadingAction = seconds =>
        {
            if (waitForActions > 0)
                waitForActions -= seconds;
            else
                Finish();
        };
    }

    private void Finish()
    {
        // Cleared before the callback, which may itself start another fill that must not be wiped
        // out.
        loadingAction = null;
        callback?.Invoke();
    }
}
