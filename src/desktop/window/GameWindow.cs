using SDL;
using static SDL.SDL3;

namespace Quillbrook.Desktop.Window;

/// <summary>The desktop window, and what a client may ask of the system through it.</summary>
public sealed unsafe class GameWindow : IHost, IDisposable
{
    private const string Title = "Quillbrook";
    private const int SmallestHeight = 480;

    /// <summary>What is left of the display's height is for the title bar.</summary>
    private const float ShareOfDisplay = 0.92f;

    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private volatile bool isClosing;

    /// <exception cref="StartFailure">There is no display.</exception>
    public GameWindow()
    {
        StartVideo();
        var height = OpeningHeight();
        Handle = SDL_CreateWindow(Title, WidthFor(height), height, Style);
        if (Handle is null)
            throw new StartFailure($"The window cannot be opened: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(Handle, WidthFor(SmallestHeight), SmallestHeight);
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public int? MaxRenderWidth { get; set; }

    internal SDL_Window* Handle { get; }

    internal bool IsClosing => isClosing;

    /// <summary>From the stage to the window's coordinates, which on a dense display are not pixels.</summary>
    internal Matrix3x2 StageToWindow
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return Stage.Fit(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>Shows a client, and plays its sound, until the window is closed.</summary>
    /// <param name="start">Puts the first scene in place.</param>
    /// <param name="shown">Runs once the first frame is on the screen, before the second.</param>
    public void Run(App app, Action start, Action? shown = null)
    {
        using var audio = AudioOutput.Open(Mixer.Current);
        using var painter = new WindowPainter(this);
        start();
        new FrameLoop(app, this, painter, audio).Run(shown);
    }

    public bool Open(Uri address)
    {
        if (address.Scheme is ("http" or "https") && SDL_OpenURL(address.AbsoluteUri))
            return true;
        Log.Warn($"A page of {address.Host} could not be opened: {SDL_GetError()}");
        return false;
    }

    public void StartTextInput(Rect box)
    {
        var shown = box.Transform(StageToWindow);
        var area = new SDL_Rect { x = (int)shown.X, y = (int)shown.Y, w = (int)shown.Width, h = (int)shown.Height };
        SDL_SetTextInputArea(Handle, &area, 0);
        SDL_StartTextInput(Handle);
    }

    public void StopTextInput() => SDL_StopTextInput(Handle);

    /// <summary>Any thread may call this.</summary>
    public void Quit() => isClosing = true;

    public void Dispose()
    {
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        const string NoDisplay = "There is no display to open a window on.";
        string[] displays = ["DISPLAY", "WAYLAND_DISPLAY"];
        if (OperatingSystem.IsLinux() && displays.Select(Environment.GetEnvironmentVariable).All(string.IsNullOrEmpty))
            throw new StartFailure(NoDisplay);

        SDL_SetAppMetadata(Title, typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "quillbrook");
        SDL_SetHint("SDL_IME_IMPLEMENTED_UI", "composition");
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        SDL_SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        // With XInput2, some window managers deliver each click twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        // Left to itself SDL falls back to drawing off screen, where nobody would see the game.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartFailure(NoDisplay);
        // X11 takes finished pixels faster through shared memory than through a texture.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint("SDL_FRAMEBUFFER_ACCELERATION", "0");
    }

    private static int OpeningHeight()
    {
        SDL_Rect usable;
        var room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? MathF.Min(usable.h * ShareOfDisplay, usable.w * Stage.Height / Stage.Width)
            : Stage.Height / 2;
        // A multiple of 16 gives a whole number of pixels across, and so no bars.
        return (int)Math.Clamp(room, SmallestHeight, Stage.Height) / 16 * 16;
    }

    private static int WidthFor(int height) => (int)(height * Stage.Width / Stage.Height);
}
