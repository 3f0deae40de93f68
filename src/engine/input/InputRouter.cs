namespace Quillbrook.Engine.Input;

/// <summary>Takes a host's raw input, and hands it to nodes at the start of the next frame.</summary>
public sealed partial class InputRouter(App app)
{
    private readonly Queue<Action> events = new();
    private Node? focus;

    /// <summary>The node that takes the keyboard; it must be an <see cref="IKeyboardHandler"/>.</summary>
    public Node? Focus
    {
        get => focus;
        set
        {
            if (focus == value)
                return;
            var previous = focus;
            focus = value;
            if (value is null)
                app.Host.StopTextInput();
            else
                app.Host.StartTextInput(value.WorldBounds);
            (previous as IKeyboardHandler)?.OnFocusLost();
        }
    }

    /// <summary>Hears the keys pressed while no node has the focus.</summary>
    public event Action<Key>? UnfocusedKey;

    public void MovePointer(Vector2 position) => events.Enqueue(() => OnMove(position));

    public void PressPointer() => events.Enqueue(OnPress);

    public void ReleasePointer() => events.Enqueue(() => OnRelease(completed: true));

    /// <summary>Ends any press or drag with no click and no drop.</summary>
    public void CancelPointer() => events.Enqueue(() => OnRelease(completed: false));

    public void TurnWheel(float notches) => events.Enqueue(() => OnWheel(notches));

    public void TypeText(string text) => events.Enqueue(() => (Focus as IKeyboardHandler)?.OnText(text));

    public void Compose(string text) => events.Enqueue(() => (Focus as IKeyboardHandler)?.OnComposition(text));

    public void PressKey(Key key) => events.Enqueue(() =>
    {
        if (Focus is IKeyboardHandler handler)
            handler.OnKey(key);
        else
            UnfocusedKey?.Invoke(key);
    });

    /// <summary>The frontmost node that receives the pointer at a stage point.</summary>
    public Node? HitTest(Vector2 point) => Stage.Bounds.Contains(point) ? app.Renderer.HitTest(app.Root, point) : null;

    internal void Dispatch()
    {
        if (Focus is { IsLive: false })
            Focus = null;
        while (events.TryDequeue(out var handle))
            app.Guard(handle);
        if (pressedNode is not null || hovered is not null)
            app.Guard(watchPointer ??= WatchPointer);
    }
}
