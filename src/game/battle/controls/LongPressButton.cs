namespace Quillbrook.Game.Battle.Controls;

/// <summary>A button that tells a click from a hold, and says when the hold ends.</summary>
public sealed class LongPressButton(ButtonStyle style) : Button(style)
{
    private Routine? press;

    public event Action? onLongPress;
    public event Action? onLongPressUp;
    public event Action? onLongPressExit;

    /// <summary>The seconds after which a press is a hold, and no longer a click.</summary>
    public float pressTimeThreshold { get; init; } = 1;

    public bool held { get; private set; }

    private bool IsUnderPointer => WorldBounds.Contains(App.Input.PointerPosition);

    protected override void OnClicked()
    {
        if (!held)
            base.OnClicked();
    }

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        if (State == PressState.Pressed)
        {
            held = false;
            press = Run(WatchPress());
        }
        else if (press is not null)
        {
            press.Stop();
            press = null;
            if (held)
                onLongPressUp?.Invoke();
        }
    }

    private IEnumerable<Wait> WatchPress()
    {
        var due = App.Clock.RealTime + pressTimeThreshold;
        yield return Wait.Until(() => !IsUnderPointer || App.Clock.RealTime >= due);
        if (!IsUnderPointer)
            yield break;

        held = true;
        onLongPress?.Invoke();
        yield return Wait.Until(() => !IsUnderPointer);
        onLongPressExit?.Invoke();
    }
}
