using Quillbrook.Engine.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillbrook.Desktop.Window;

/// <summary>Draws the window's icon from the game's own art.</summary>
internal static unsafe class WindowIcon
{
    private const int Side = 128;

    /// <summary>
    /// Draws the icon on another thread, since its art takes a third of a second on a cold start, and sets it at the start
    /// of a later frame, while the window already shows the game.
    /// </summary>
    public static void SetSoon(GameWindow window, App app) => Task.Run(() =>
    {
        try
        {
            var picture = Draw();
            app.Post(() =>
            {
                using (picture)
                    Set(window, picture);
            });
        }
        catch (Exception error)
        {
            Log.Warn("The window has no icon", error);
        }
    });

    private static SKBitmap Draw()
    {
        var picture = new SKBitmap(Side, Side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(picture);
        canvas.Clear();
        canvas.DrawSprite(Sprite.Art("book-legendary"), SKRect.Create(Side, Side));
        return picture;
    }

    private static void Set(GameWindow window, SKBitmap picture)
    {
        var icon = SDL_CreateSurfaceFrom(
            Side, Side, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, picture.GetPixels(), picture.RowBytes);
        SDL_SetWindowIcon(window.Handle, icon);
        SDL_DestroySurface(icon);
    }
}
