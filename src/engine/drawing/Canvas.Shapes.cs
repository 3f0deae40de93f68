/*
 * Draws rectangles, circles, lines and polygons straight onto the Skia canvas that Raw gives,
 * holding it only for the length of a call. Fills are strokes of width zero: both end in
 * ShapePaint, which sets up the one paint they share. Point lists go through a shared path builder
 * into a path that is disposed once drawn.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quillbrook.Engine.Drawing;

// Shapes are drawn afresh each frame. They suit what changes shape; what keeps it is cheaper as a sprite.
public sealed partial class Canvas
{
    private readonly SKPaint shapePaint = new() { StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    private readonly SKPathBuilder pathBuilder = new();

    public void FillRect(Rect rect, Color color, float radius = 0) => StrokeRect(rect, color, width: 0, radius);

    /// <summary>Draws a line centred on the rectangle's edge.</summary>
    public void StrokeRect(Rect rect, Color color, float width, float radius = 0)
    {
        using var raw = Raw();
        // ShapePaint turns anti-aliasing on, so the choice below has to follow this call.
        var paint = ShapePaint(color, width);
        // Square fills end on whole pixels, so that neighbours meet without a seam.
        paint.IsAntialias = radius > 0 || width > 0 || Transform.M12 != 0;
        // At most half the shorter side: a 40 by 10 rectangle asked for radius 8 gets 5.
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        raw.Skia.DrawRoundRect(rect.ToSkia(), radius, radius, paint);
    }

    public void FillCircle(Vector2 center, float radius, Color color) => StrokeCircle(center, radius, color, width: 0);

    public void StrokeCircle(Vector2 center, float radius, Color color, float width)
    {
        using var raw = Raw();
        raw.Skia.DrawCircle(center.X, center.Y, radius, ShapePaint(color, width));
    }

    public void Line(Vector2 from, Vector2 to, Color color, float width)
    {
        // Skia draws a line of width zero as a hairline, not as nothing.
        if (width <= 0)
            return;
        using var raw = Raw();
        raw.Skia.DrawLine(from.X, from.Y, to.X, to.Y, ShapePaint(color, width));
    }

    public void Polyline(ReadOnlySpan<Vector2> points, Color color, float width)
    {
        // At width zero ShapePaint would choose a fill, and the area between the points would be
        // painted.
        if (width > 0)
            DrawPath(points, ShapePaint(color, width));
    }

    /// <summary>Strokes one line several times, widest first: an outline and its core cost one path.</summary>
    public void Polyline(ReadOnlySpan<Vector2> points, ReadOnlySpan<(Color Color, float Width)> strokes)
    {
        pathBuilder.AddPoly(MemoryMarshal.Cast<Vector2, SKPoint>(points), close: false);
        using var path = pathBuilder.Detach();
        using var raw = Raw();
        foreach (var (color, width) in strokes)
        {
            if (width > 0)
                raw.Skia.DrawPath(path, ShapePaint(color, width));
        }
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => DrawPath(points, ShapePaint(color, strokeWidth: 0));

    private void DrawPath(ReadOnlySpan<Vector2> points, SKPaint paint)
    {
        // The cast copies nothing: both types are two floats, x then y. Detach leaves the builder
        // empty for the next shape.
        pathBuilder.AddPoly(MemoryMarshal.Cast<Vector2, SKPoint>(points), close: false);
        using var path = pathBuilder.Detach();
        using var raw = Raw();
        raw.Skia.DrawPath(path, paint);
    }

    /// <summary>
    /// Gives the same paint each time, so a result holds only until the next call. Alpha 0.8 at
    /// opacity 0.5 is drawn at 0.4.
    /// </summary>
    private SKPaint ShapePaint(Color color, float strokeWidth)
    {
        shapePaint.Color = (color with { A = color.A * Opacity }).ToSkia();
        shapePaint.Style = strokeWidth > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
        shapePaint.StrokeWidth = strokeWidth;
        shapePaint.IsAntialias = true;
        return shapePaint;
    }
}
