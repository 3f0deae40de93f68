using Quillbrook.Engine.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quillbrook.Desktop.Window;

/// <summary>Draws the window's icon from the game's own art.</summary>
internal static unsafe class WindowIcon
{
    private const int Side = 128;

    public static void Set(GameWindow window)
    {
        using var picture = new SKBitmap(Side, Side, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Clear();
            canvas.DrawSprite(Sprite.Art("book-legendary"), SKRect.Create(Side, Side));
        }
        var icon = SDL_CreateSurfaceFrom(
            Side, Side, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, picture.GetPixels(), picture.RowBytes);
        SDL_SetWindowIcon(window.Handle, icon);
        SDL_DestroySurface(icon);
    }
}
