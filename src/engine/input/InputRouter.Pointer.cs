/*
 * Turns queued pointer events into calls on the handler interfaces, while Dispatch runs them in
 * the order they arrived. A press records the node under the pointer, and that node decides who
 * may get the click, long press or drag until the release. Movement past the threshold offers the
 * drag outwards from it, once per press. WatchPointer covers what happens without an event: a long
 * press falling due, and nodes moving under a still pointer.
 */
namespace Quillbrook.Engine.Input;

public sealed partial class InputRouter
{
    private const float DragThreshold = 14;
    private const float LongPressSeconds = 0.5f;
    private const int HoverRefreshFrames = 6;

    private Action? watchPointer;
    private Pointer latest;
    private Node? hovered;
    private Node? pressedNode;
    private Node? heldNode;
    /// <summary>
    /// Null once the long press has fired or a drag was offered; comparing the time with null is
    /// false, so it can't fire again.
    /// </summary>
    private double? longPressDue;
    private bool mayClick;
    private bool dragOffered;

    public Vector2 PointerPosition => latest.Position;
    public bool IsPointerDown { get; private set; }
    public Node? Dragged { get; private set; }

    /// <summary>The nearest node from <paramref name="node"/> outwards that is a <typeparamref name="T"/>, if it may respond.</summary>
    private static Node? HandlerOf<T>(Node? node) where T : class =>
        node?.Closest<T>() is Node { IsLive: true, IsInteractable: true } handler ? handler : null;

    private void OnMove(Vector2 position)
    {
        latest = latest with { Position = position, Delta = position - latest.Position };
        RefreshHover();
        if (Dragged is not null)
            DragTo(latest);
        else if (pressedNode is not null && !dragOffered && Vector2.Distance(position, latest.PressPosition) > DragThreshold)
            OfferDrag();
    }

    private void OnPress()
    {
        // A second press without a release first ends the earlier one, with no click or drop.
        OnRelease(completed: false);
        IsPointerDown = true;
        latest = new Pointer(PointerPosition, Vector2.Zero, PointerPosition);
        pressedNode = HitTest(PointerPosition);
        (mayClick, dragOffered, longPressDue) = (true, false, app.Clock.RealTime + LongPressSeconds);
        if (HandlerOf<IKeyboardHandler>(pressedNode) != Focus)
            Focus = null;
        heldNode = HandlerOf<IPressHandler>(pressedNode);
        (heldNode as IPressHandler)?.OnPointerDown(latest);
    }

    private void OnRelease(bool completed)
    {
        // The press is cleared before any handler runs, so a handler sees the router already idle.
        var (pressed, dragged) = (pressedNode, Dragged);
        (pressedNode, Dragged, IsPointerDown) = (null, null, false);
        if (pressed is null)
            return;
        // Found before LetGo, whose OnPointerUp may change what lies under the pointer.
        var under = completed ? HitTest(PointerPosition) : null;
        LetGo();

        if (dragged is not null)
        {
            if (dragged.IsLive)
                app.Guard(() => (HandlerOf<IDropHandler>(under) as IDropHandler)?.OnDrop(dragged));
            if (dragged.Exists())
                ((IDragHandler)dragged).OnEndDrag(latest);
        }
        else if (mayClick && HandlerOf<IClickHandler>(pressed) is IClickHandler target && target == under?.Closest<IClickHandler>())
        {
            target.OnClick(latest);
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
        (dragOffered, longPressDue) = (true, null);
        // The first drag delta counts from the press: pressed at x = 100 and now at 116, it is 16,
        // so the node doesn't lag by the threshold.
        var sincePress = latest with { Delta = PointerPosition - latest.PressPosition };
        var handler = HandlerOf<IDragHandler>(pressedNode);
        while (handler is IDragHandler candidate && !candidate.OnBeginDrag(sincePress))
            handler = HandlerOf<IDragHandler>(handler.Parent);
        // With no taker, mayClick stays as it was, so the release can still click.
        if (handler is null)
            return;

        Dragged = handler;
        // A node that handles both press and drag stays held, and hears OnPointerUp only at the
        // release.
        if (heldNode != handler)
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
        // Cleared before the call, so each press gets at most one OnPointerUp.
        var held = heldNode;
        heldNode = null;
        if (held.Exists())
            ((IPressHandler)held).OnPointerUp(latest);
    }

    private void WatchPointer()
    {
        if (pressedNode is not null && app.Clock.RealTime >= longPressDue)
        {
            longPressDue = null;
            mayClick = (HandlerOf<ILongPressHandler>(pressedNode) as ILongPressHandler)?.OnLongPress() != true;
        }
        // Popups open and lists scroll under a pointer that stands still.
        if (app.Clock.FrameCount % HoverRefreshFrames == 0)
            RefreshHover();
    }

    private void RefreshHover()
    {
        var (previous, next) = (hovered, HandlerOf<IHoverHandler>(HitTest(PointerPosition)));
        if (next == previous)
            return;
        // Stored before the callbacks, so a failing one isn't repeated at the next refresh.
        hovered = next;
        if (previous.Exists())
            ((IHoverHandler)previous).OnPointerExit();
        (next as IHoverHandler)?.OnPointerEnter();
    }
}
