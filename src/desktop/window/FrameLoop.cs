using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Quillbrook.Desktop.Window;

/// <summary>Runs a client's frames, at most 60 a second, and holds them while the player is away.</summary>
internal sealed unsafe class FrameLoop(App app, GameWindow window, WindowPainter painter, AudioOutput? audio)
{
    private const int AwayPollMilliseconds = 100;
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>Nothing announces that the machine slept, but no frame takes this long.</summary>
    private static readonly TimeSpan SleepGap = TimeSpan.FromSeconds(10);

    private readonly WindowInput input = new(app.Input, window);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan lastFrame, nextFrame;
    private DateTime lastAwake;

    /// <param name="shown">Runs once the first frame is on the screen.</param>
    public void Run(Action? shown)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        SDL_ShowWindow(window.Handle);
        RunFrame(promptly: true);
        lastAwake = DateTime.UtcNow;
        Log.Info($"First frame after {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms");

        WindowIcon.SetSoon(window, app);
        shown?.Invoke();

        while (!window.IsClosing)
        {
            WaitForNextFrame();
            TakeEvents();
            NoticeSleep();
            if (!app.IsAway)
                RunFrame();
        }
        SDL_HideWindow(window.Handle);
        SetAway(true);
    }

    private void Close(PosixSignalContext signal)
    {
        // A second signal ends a program that is stuck.
        signal.Cancel = !window.IsClosing;
        window.Quit();
    }

    /// <param name="promptly">Whether to show the frame before the next one runs; otherwise it is shown one frame later.</param>
    private void RunFrame(bool promptly = false)
    {
        var now = clock.Elapsed;
        var seconds = (float)(now - lastFrame).TotalSeconds;
        lastFrame = now;
        // Small delays are made up, so that the rate holds; a long one is let go, so that no burst of frames follows.
        nextFrame = (now - nextFrame > FrameTime / 2 ? now : nextFrame) + FrameTime;
        app.Step(seconds, painter.Begin());
        painter.Present(promptly);
    }

    private void WaitForNextFrame()
    {
        if (app.IsAway)
            SDL_WaitEventTimeout(null, AwayPollMilliseconds);
        else if (nextFrame - clock.Elapsed is { Ticks: > 0 } left)
            SDL_DelayNS((ulong)left.TotalNanoseconds);
    }

    private void TakeEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED: window.Quit(); break;
                case SDL_EVENT_WINDOW_MINIMIZED: SetAway(true); break;
                case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED: SetAway(false); break;
                default: input.Take(next); break;
            }
        }
    }

    private void NoticeSleep()
    {
        if (DateTime.UtcNow - lastAwake > SleepGap && !app.IsAway)
        {
            SetAway(true);
            SetAway(false);
        }
        lastAwake = DateTime.UtcNow;
    }

    private void SetAway(bool away)
    {
        if (away == app.IsAway)
            return;
        app.SetAway(away);
        audio?.Hold(away);
        // The client has counted the time away by itself.
        lastFrame = clock.Elapsed;
    }
}
