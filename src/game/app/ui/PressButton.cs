namespace Quillbrook.Game.Application.Ui;

/// <summary>A button that acts for as long as the pointer is held on it, or rests over it.</summary>
public class PressButton(ButtonStyle style, string caption = "") : Button(style.Silent, caption)
{
    private bool isHeld;
    private bool isOn;

    /// <summary>Raised with true when it begins to act, and with false when it stops.</summary>
    public event Action<bool>? onPress;

    protected override void OnStateChanged()
    {
        base.OnStateChanged();

        // Letting go ends it even though the pointer is still there.
        var wasHeld = isHeld;
        isHeld = State == PressState.Pressed;
        var on = isHeld || (State == PressState.Hovered && !wasHeld);
        if (on == isOn)
            return;
        isOn = on;
        onPress?.Invoke(on);
    }
}
