namespace Quillbrook.Engine.Input;

/// <summary>The pointer in stage units: where it is, how far it just moved, and where it was pressed.</summary>
public readonly record struct Pointer(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

// Each pointer event goes to the node that was hit, or else to its nearest ancestor that handles that kind.

/// <summary>Hears the button go down on it, and come up again anywhere.</summary>
public interface IPressHandler
{
    void OnPointerDown(Pointer pointer);

    void OnPointerUp(Pointer pointer);
}

/// <summary>Hears the pointer arrive over it and leave.</summary>
public interface IHoverHandler
{
    void OnPointerEnter();

    void OnPointerExit();
}

/// <summary>Hears a press and release on it with no drag between.</summary>
public interface IClickHandler
{
    void OnClick(Pointer pointer);
}

/// <summary>Hears a press that is held in place.</summary>
public interface ILongPressHandler
{
    /// <summary>Returning true keeps the release from counting as a click.</summary>
    bool OnLongPress();
}

/// <summary>Can be dragged.</summary>
public interface IDragHandler
{
    /// <summary>Returning false offers the drag to the next handler further out.</summary>
    bool OnBeginDrag(Pointer pointer);

    void OnDrag(Pointer pointer);

    void OnEndDrag(Pointer pointer);
}

/// <summary>Takes what is dropped on it, before the drag ends.</summary>
public interface IDropHandler
{
    void OnDrop(Node dragged);
}

/// <summary>Responds to the wheel.</summary>
public interface IWheelHandler
{
    /// <summary>Notches are positive away from the player. Returning false offers them to the next handler further out.</summary>
    bool OnWheel(float notches);
}

/// <summary>Takes the keyboard while it is the <see cref="InputRouter.Focus"/>.</summary>
public interface IKeyboardHandler
{
    void OnText(string text);

    /// <summary>The unfinished text of an input method; empty when there is none.</summary>
    void OnComposition(string text);

    void OnKey(Key key);

    void OnFocusLost();
}

/// <summary>The keys and shortcuts that edit text.</summary>
public enum Key { Enter, Escape, Backspace, Delete, Left, Right, Home, End, SelectAll, Copy, Cut, Paste }
