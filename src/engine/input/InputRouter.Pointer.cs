namespace Quillbrook.Engine.Input;

public sealed partial class InputRouter
{
    private const float DragThreshold = 14;
    private const float LongPressSeconds = 0.5f;
    private const int HoverRefreshFrames = 6;

    private Action? _watchPointer;
    private Pointer _pointer;
    private Node? _hovered;
    private Node? _pressed;
    private Node? _held;
    private double? _longPressDue;
    private bool _mayClick;
    private bool _dragOffered;

    public Vector2 PointerPosition => _pointer.Position;
    public bool IsPointerDown { get; private set; }
    public Node? Dragged { get; private set; }

    /// <summary>The nearest node from <paramref name="node"/> outwards that is a <typeparamref name="T"/>, if it may respond.</summary>
    private static Node? HandlerOf<T>(Node? node) where T : class =>
        node?.Closest<T>() is Node { IsLive: true, IsInteractable: true } handler ? handler : null;

    private void OnMove(Vector2 position)
    {
        _pointer = _pointer with { Position = position, Delta = position - _pointer.Position };
        RefreshHover();
        if (Dragged is not null)
            DragTo(_pointer);
        else if (_pressed is not null && !_dragOffered && Vector2.Distance(position, _pointer.PressPosition) > DragThreshold)
            OfferDrag();
    }

    private void OnPress()
    {
        OnRelease(completed: false);
        IsPointerDown = true;
        _pointer = new Pointer(PointerPosition, Vector2.Zero, PointerPosition);
        _pressed = HitTest(PointerPosition);
        (_mayClick, _dragOffered, _longPressDue) = (true, false, app.Clock.RealTime + LongPressSeconds);
        if (HandlerOf<IKeyboardHandler>(_pressed) != Focus)
            Focus = null;
        _held = HandlerOf<IPressHandler>(_pressed);
        (_held as IPressHandler)?.OnPointerDown(_pointer);
    }

    private void OnRelease(bool completed)
    {
        var (pressed, dragged) = (_pressed, Dragged);
        (_pressed, Dragged, IsPointerDown) = (null, null, false);
        if (pressed is null)
            return;
        var under = completed ? HitTest(PointerPosition) : null;
        LetGo();

        if (dragged is not null)
        {
            if (dragged.IsLive)
                app.Guard(() => (HandlerOf<IDropHandler>(under) as IDropHandler)?.OnDrop(dragged));
            if (dragged.Exists())
                ((IDragHandler)dragged).OnEndDrag(_pointer);
        }
        else if (_mayClick && HandlerOf<IClickHandler>(pressed) is IClickHandler target && target == under?.Closest<IClickHandler>())
        {
            target.OnClick(_pointer);
        }
    }

    private void OnWheel(float notches)
    {
        var handler = HandlerOf<IWheelHandler>(HitTest(PointerPosition));
        while (handler is IWheelHandler candidate && !candidate.OnWheel(notches))
            handler = HandlerOf<IWheelHandler>(handler.Parent);
    }

    private void OfferDrag()
    {
        (_dragOffered, _longPressDue) = (true, null);
        var sincePress = _pointer with { Delta = PointerPosition - _pointer.PressPosition };
        var handler = HandlerOf<IDragHandler>(_pressed);
        while (handler is IDragHandler candidate && !candidate.OnBeginDrag(sincePress))
            handler = HandlerOf<IDragHandler>(handler.Parent);
        if (handler is null)
            return;

        Dragged = handler;
        if (_held != handler)
            LetGo();
        DragTo(sincePress);
    }

    private void DragTo(Pointer pointer)
    {
        if (Dragged is IDragHandler handler and Node { IsLive: true })
            handler.OnDrag(pointer);
    }

    private void LetGo()
    {
        var held = _held;
        _held = null;
        if (held.Exists())
            ((IPressHandler)held).OnPointerUp(_pointer);
    }

    private void WatchPointer()
    {
        if (_pressed is not null && app.Clock.RealTime >= _longPressDue)
        {
            _longPressDue = null;
            _mayClick = (HandlerOf<ILongPressHandler>(_pressed) as ILongPressHandler)?.OnLongPress() != true;
        }
        // Popups open and lists scroll under a pointer that stands still.
        if (app.Clock.FrameCount % HoverRefreshFrames == 0)
            RefreshHover();
    }

    private void RefreshHover()
    {
        var (previous, next) = (_hovered, HandlerOf<IHoverHandler>(HitTest(PointerPosition)));
        if (next == previous)
            return;
        _hovered = next;
        if (previous.Exists())
            ((IHoverHandler)previous).OnPointerExit();
        (next as IHoverHandler)?.OnPointerEnter();
    }
}
