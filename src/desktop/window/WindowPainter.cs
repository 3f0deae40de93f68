using Quillbrook.Engine.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillbrook.Desktop.Window;

/// <summary>
/// Gives each frame a canvas with the stage letter-boxed in the middle. Frames are painted on pixels of the painter's own,
/// while the next frame runs, and copied to the window's when whole.
/// </summary>
internal sealed unsafe class WindowPainter(GameWindow window) : IDisposable
{
    private static readonly SKColor Bars = new(0x14, 0x10, 0x26);

    private readonly Canvas canvas = new();
    private readonly BandedPainter painter = new();
    private SDL_Surface* screen;
    private Action<int, int>? showRows;
    private Action? shown;

    /// <summary>The pixels that frames are painted on: as large as the window, or smaller to keep to the quality setting.</summary>
    private SDL_Surface* back;

    /// <summary>Null while the window has no pixels to draw on.</summary>
    public Canvas? Begin()
    {
        screen = SDL_GetWindowSurface(window.Handle);
        if (screen is null || screen->w == 0 || screen->h == 0)
            return null;
        PickBack();
        var layout = new SKImageInfo(back->w, back->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        var surface = painter.Begin(layout, back->pixels, back->pitch);
        var fit = Stage.Fit(back->w, back->h);
        var stage = Stage.Bounds.Transform(fit);

        surface.Clear(Bars);
        surface.Save();
        surface.ClipRect(SKRect.Create(stage.X, stage.Y, stage.Width, stage.Height));
        canvas.Begin(surface, fit.M11);
        canvas.Transform = fit;
        return canvas;
    }

    /// <summary>
    /// Shows the frame that was painted last, and has the one just drawn painted meanwhile; or, <paramref name="promptly"/>,
    /// paints and shows the one just drawn.
    /// </summary>
    public void Present(bool promptly = false)
    {
        if (screen is null || back is null)
            return;
        if (!promptly)
        {
            painter.FinishLater(showRows ??= ShowRows, shown ??= Shown);
            return;
        }
        painter.Finish();
        ShowRows(0, back->h);
        Shown();
    }

    public void Dispose()
    {
        painter.Dispose();
        canvas.Dispose();
        SDL_DestroySurface(back);
    }

    // Where the window's pixels are laid out as the frame's, its rows are copied as they stand, by several threads at once.
    private bool CopiesRows =>
        back->w == screen->w && back->h == screen->h && back->format == screen->format && !SDL_MUSTLOCK(screen);

    private void ShowRows(int top, int bottom)
    {
        if (!CopiesRows)
            return;
        var length = back->w * sizeof(uint);
        for (var row = top; row < bottom; row++)
            Buffer.MemoryCopy((byte*)back->pixels + row * back->pitch, (byte*)screen->pixels + row * screen->pitch, length, length);
    }

    private void Shown()
    {
        if (!CopiesRows)
        {
            if (back->w == screen->w && back->h == screen->h)
                SDL_BlitSurface(back, null, screen, null);
            else
                SDL_BlitSurfaceScaled(back, null, screen, null, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        }
        SDL_UpdateWindowSurface(window.Handle);
    }

    private void PickBack()
    {
        var stageWidth = Stage.Fit(screen->w, screen->h).M11 * Stage.Width;
        var shrink = MathF.Min(1, (window.MaxRenderWidth ?? stageWidth) / stageWidth);
        var (width, height) = ((int)MathF.Round(screen->w * shrink), (int)MathF.Round(screen->h * shrink));
        if (back is not null && back->w == width && back->h == height)
            return;
        // A frame may still be being painted on the pixels that go.
        painter.Wait();
        SDL_DestroySurface(back);
        back = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
    }
}
