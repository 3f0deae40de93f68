using Quillbrook.Engine.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL_PixelFormat;
using static SDL.SDL3;

namespace Quillbrook.Desktop.Window;

/// <summary>Gives each frame a canvas on the window's own pixels, with the stage letter-boxed in the middle.</summary>
internal sealed unsafe class WindowPainter(GameWindow window) : IDisposable
{
    private static readonly SKColor Bars = new(0x14, 0x10, 0x26);

    private readonly Canvas canvas = new();
    private readonly BandedPainter painter = new();
    private SDL_Surface* screen;

    /// <summary>Stands in for a window that is wider than the quality setting, or of another pixel format.</summary>
    private SDL_Surface* spare;

    /// <summary>Null while the window has no pixels to draw on.</summary>
    public Canvas? Begin()
    {
        screen = SDL_GetWindowSurface(window.Handle);
        if (screen is null || screen->w == 0 || screen->h == 0)
            return null;
        var target = PickTarget();
        var layout = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        var surface = painter.Begin(layout, target->pixels, target->pitch);
        var fit = Stage.Fit(target->w, target->h);
        var stage = Stage.Bounds.Transform(fit);

        surface.Clear(Bars);
        surface.Save();
        surface.ClipRect(SKRect.Create(stage.X, stage.Y, stage.Width, stage.Height));
        canvas.Begin(surface, fit.M11);
        canvas.Transform = fit;
        return canvas;
    }

    public void Present()
    {
        if (screen is null)
            return;
        painter.Finish();
        if (spare is not null)
            SDL_BlitSurfaceScaled(spare, null, screen, null, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        SDL_UpdateWindowSurface(window.Handle);
    }

    public void Dispose()
    {
        canvas.Dispose();
        painter.Dispose();
        SDL_DestroySurface(spare);
    }

    private SDL_Surface* PickTarget()
    {
        var stageWidth = Stage.Fit(screen->w, screen->h).M11 * Stage.Width;
        var shrink = MathF.Min(1, (window.MaxRenderWidth ?? stageWidth) / stageWidth);
        var (width, height) = ((int)MathF.Round(screen->w * shrink), (int)MathF.Round(screen->h * shrink));
        var isDirect = width == screen->w && screen->format is SDL_PIXELFORMAT_XRGB8888 or SDL_PIXELFORMAT_ARGB8888;
        if (spare is not null && (isDirect || spare->w != width || spare->h != height))
        {
            SDL_DestroySurface(spare);
            spare = null;
        }
        if (!isDirect && spare is null)
            spare = SDL_CreateSurface(width, height, SDL_PIXELFORMAT_XRGB8888);
        return isDirect ? screen : spare;
    }
}
