namespace Quillbrook.Engine.Widgets;

public enum PressState { Normal, Hovered, Pressed, Disabled }

/// <summary>The behaviour of a button, with no look of its own. Bare, it is an invisible area to click.</summary>
public class Pressable : Node, IPressHandler, IHoverHandler, IClickHandler, ILongPressHandler
{
    private bool hovered;
    private bool pressed;

    public Pressable(Action? clicked = null)
    {
        ReceivesPointer = true;
        Clicked = clicked;
    }

    /// <summary>Assign to replace what a click does, or add to it with +=.</summary>
    public Action? Clicked { get; set; }

    /// <summary>When set, holding the button does this in place of a click.</summary>
    public Action? LongPressed { get; set; }

    public PressState State { get; private set; }

    public override bool Interactable
    {
        get => base.Interactable;
        set
        {
            base.Interactable = value;
            RefreshState();
        }
    }

    void IPressHandler.OnPointerDown(Pointer pointer) => Set(ref pressed, true);

    void IPressHandler.OnPointerUp(Pointer pointer) => Set(ref pressed, false);

    void IHoverHandler.OnPointerEnter() => Set(ref hovered, true);

    void IHoverHandler.OnPointerExit() => Set(ref hovered, false);

    void IClickHandler.OnClick(Pointer pointer) => OnClicked();

    bool ILongPressHandler.OnLongPress()
    {
        var action = LongPressed;
        action?.Invoke();
        return action is not null;
    }

    protected virtual void OnClicked() => Clicked?.Invoke();

    /// <summary>The place to show the new <see cref="State"/>.</summary>
    protected virtual void OnStateChanged() { }

    protected override void OnDisable()
    {
        hovered = pressed = false;
        RefreshState();
    }

    private void Set(ref bool flag, bool value)
    {
        flag = value;
        RefreshState();
    }

    private void RefreshState()
    {
        var state = !Interactable ? PressState.Disabled : pressed ? PressState.Pressed : hovered ? PressState.Hovered : PressState.Normal;
        if (state == State)
            return;
        State = state;
        OnStateChanged();
    }
}
