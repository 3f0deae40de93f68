namespace Quillbrook.Engine.Input;

/// <summary>Takes a host's raw input, and hands it to nodes at the start of the next frame.</summary>
public sealed partial class InputRouter(App app)
{
    private readonly Queue<Action> _events = new();
    private Node? _focus;

    /// <summary>The node that takes the keyboard; it must be an <see cref="IKeyboardHandler"/>.</summary>
    public Node? Focus
    {
        get => _focus;
        set
        {
            if (_focus == value)
                return;
            var previous = _focus;
            _focus = value;
            if (value is null)
                app.Host.StopTextInput();
            else
                app.Host.StartTextInput(value.WorldBounds);
            (previous as IKeyboardHandler)?.OnFocusLost();
        }
    }

    public void MovePointer(Vector2 position) => _events.Enqueue(() => OnMove(position));

    public void PressPointer() => _events.Enqueue(OnPress);

    public void ReleasePointer() => _events.Enqueue(() => OnRelease(completed: true));

    /// <summary>Ends any press or drag with no click and no drop.</summary>
    public void CancelPointer() => _events.Enqueue(() => OnRelease(completed: false));

    public void TurnWheel(float notches) => _events.Enqueue(() => OnWheel(notches));

    public void TypeText(string text) => _events.Enqueue(() => (Focus as IKeyboardHandler)?.OnText(text));

    public void Compose(string text) => _events.Enqueue(() => (Focus as IKeyboardHandler)?.OnComposition(text));

    public void PressKey(Key key) => _events.Enqueue(() => (Focus as IKeyboardHandler)?.OnKey(key));

    /// <summary>The frontmost node that receives the pointer at a stage point.</summary>
    public Node? HitTest(Vector2 point) => Stage.Bounds.Contains(point) ? app.Renderer.HitTest(app.Root, point) : null;

    internal void Dispatch()
    {
        if (Focus is { IsLive: false })
            Focus = null;
        while (_events.TryDequeue(out var handle))
            app.Guard(handle);
        if (_pressed is not null || _hovered is not null)
            app.Guard(_watchPointer ??= WatchPointer);
    }
}
