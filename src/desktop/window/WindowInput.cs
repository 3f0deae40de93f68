/*
 * Take receives the events that FrameLoop does not handle itself and passes them to the
 * InputRouter as pointer, wheel, text and key calls. Mouse positions go through MoveTo, which
 * turns window coordinates into the stage's. The only state is whether the left button is down.
 */
using Quillbrook.Engine.Input;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Quillbrook.Desktop.Window;

/// <summary>Turns the window's mouse and keyboard events into the engine's.</summary>
internal sealed class WindowInput(InputRouter input, GameWindow window)
{
    private bool isPressed;

    /// <summary>
    /// Events that match no case are dropped, other mouse buttons among them.
    /// </summary>
    public void Take(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                MoveTo(next.motion.x, next.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Moved first, so that the press or release happens where the click was, even if
                // no motion event came before it.
                MoveTo(next.button.x, next.button.y);
                SetPressed(next.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(next.wheel.y);
                break;
            // During a drag the pointer stays where it was, so leaving the window does not disturb
            // it. Otherwise it goes to Stage.Size rather than resting at its last place inside.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !isPressed:
                input.MovePointer(Stage.Size);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.TypeText(next.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                input.Compose(next.edit.GetText() ?? "");
                break;
            case SDL_EVENT_KEY_DOWN when KeyOf(next.key) is { } key:
                input.PressKey(key);
                break;
        }
    }

    private static Key? KeyOf(SDL_KeyboardEvent press)
    {
        // AltGr arrives as Ctrl+Alt on some systems, and types letters.
        var isShortcut = (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
            && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        // Ctrl+C gives Copy, but C alone or with Ctrl+Alt gives null, and Take then ignores the
        // press. Typed letters arrive separately, as text input.
        return press.key switch
        {
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_ESCAPE => Key.Escape,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_A when isShortcut => Key.SelectAll,
            SDLK_C when isShortcut => Key.Copy,
            SDLK_X when isShortcut => Key.Cut,
            SDLK_V when isShortcut => Key.Paste,
            _ => null,
        };
    }

    private void MoveTo(float x, float y)
    {
        // The matrix is read for each event, so a resized window needs no notice here. GameWindow
        // counts a side as at least 1, even when the window reports zero.
        Matrix3x2.Invert(window.StageToWindow, out var toStage);
        input.MovePointer(Vector2.Transform(new Vector2(x, y), toStage));
    }

    private void SetPressed(bool pressed)
    {
        isPressed = pressed;
        if (pressed)
            input.PressPointer();
        else
            input.ReleasePointer();
    }
}
