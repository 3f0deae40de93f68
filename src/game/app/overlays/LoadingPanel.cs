/*
 * Shows a status text over a dimmed screen from Init until ClosePanel fades it out or RemovePanel
 * takes it away at once. Both ways of closing end in RemovePanel, which runs the pending callback.
 */
namespace Quillbrook.Game.Application.Overlays;

/// <summary>A small panel that says what the game is waiting for.</summary>
public sealed class LoadingPanel : Overlay
{
    private Action? callback;

    public LoadingPanel()
        : base(Layers.Busy)
    {
        Add(new Shape(Palette.Night.WithAlpha(0.6f)).Fill());
        Add(new Panel(Surfaces.Dark) { Width = 720, Padding = new Insets(56, 88, 56, 48) }.With(new Spinner(80), loadingText));
        Clips.Add("close").Fade(this, to: 0, 0.2f).Then(RemovePanel);
        Active = false;
    }

    public static LoadingPanel Instance => OfScene<LoadingPanel>();

    public Label loadingText { get; } = new(TextStyle.Label);

    public void Init(string status)
    {
        // A close clip still running would otherwise end in RemovePanel and take the new status
        // away. A callback that was waiting on it is dropped without being run.
        Clips.Stop();
        (loadingText.Text, callback, Alpha, Active) = (status, null, 1, true);
    }

    /// <summary>
    /// If the panel is not showing, the callback runs before this returns.
    /// </summary>
    public void ClosePanel(Action? callback)
    {
        this.callback = callback;
        if (Active)
            Clips.Play("close");
        else
            RemovePanel();
    }

    public void RemovePanel()
    {
        // The callback is copied and cleared first, so it runs once and may safely call Init or
        // ClosePanel again.
        var action = callback;
        (Active, callback) = (false, null);
        action?.Invoke();
    }
}
