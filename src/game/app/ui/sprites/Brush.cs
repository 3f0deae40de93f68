/*
 * Gives the sprites their shared drawing vocabulary: helpers that derive one box from another, and
 * extension members that paint boxes, paths and light onto an SKCanvas. Fill, Shade and Outline
 * create a paint for the call and hand it to a private Draw, which disposes it, so Draw must be
 * given a fresh paint. Builders, paths and shaders are native objects too, disposed here unless
 * they are returned to the caller. Coordinates are Skia's, with y growing downwards.
 */
using SkiaSharp;

namespace Quillbrook.Game.Application.Ui.Sprites;

/// <summary>The few strokes that every painted sprite is made of.</summary>
public static class Brush
{
    public const float Line = 6;
    public const float ThinLine = 4;
    public const float TrimLine = 3;
    /// <summary>
    /// SheetSprite and CoverSprite use this as their Overflow, while ButtonSprite and CardSprite
    /// state 12 and 14 themselves, so check those when changing it.
    /// </summary>
    public const float ShadowDrop = 10;

    /// <summary>The box along which an outline of this width just fills a sprite of this size.</summary>
    public static SKRect Box(Vector2 size, float line = Line) => SKRect.Create(size.X, size.Y).Inset(line / 2);

    /// <summary>
    /// The radius is half the side: Square(64, 58, 41) spans 23 to 105 across and 17 to 99 down.
    /// </summary>
    public static SKRect Square(float x, float y, float radius) => new(x - radius, y - radius, x + radius, y + radius);

    /// <summary>
    /// Formats with the invariant culture, because a decimal comma would be read as a separator
    /// between two SVG numbers. The caller disposes the path.
    /// </summary>
    public static SKPath Path(FormattableString svg) => SKPath.ParseSvgPathData(FormattableString.Invariant(svg));

    /// <summary>
    /// A negative amount grows the box, as the rings around hovered buttons need.
    /// </summary>
    public static SKRect Inset(this SKRect box, float by) => SKRect.Inflate(box, -by, -by);

    public static SKRect Lowered(this SKRect box, float by) => new(box.Left, box.Top + by, box.Right, box.Bottom + by);

    public static SKRect Shortened(this SKRect box, float by) => box with { Bottom = box.Bottom - by };

    extension(SKCanvas canvas)
    {
        public void Fill(SKRect box, float radius, Color color) => Draw(canvas, box, radius, Paints.Fill(color));

        /// <summary>Fills a box from one colour to another, which is reached at a share of its height.</summary>
        public void Shade(SKRect box, float radius, Color top, Color bottom, float reach = 1) =>
            Draw(canvas, box, radius, Paints.Gradient(top, bottom, box.Top, box.Top + box.Height * reach));

        // The stroke is centred on the box's edge, so half its width falls outside; Box makes up
        // for that.
        public void Outline(SKRect box, float radius, float width = Line, Color? color = null) =>
            Draw(canvas, box, radius, Paints.Stroke(color ?? Palette.Ink, width));

        // Call this before painting the body, which then hides all but the part that sticks out
        // below.
        public void Shadow(SKRect box, float radius) => canvas.Fill(box.Lowered(ShadowDrop), radius, Palette.Shadow);

        public void Fill(SKPath path, Color color) => Draw(canvas, path, Paints.Fill(color));

        // Bounds takes in a path's control points, so on a curved path the gradient may start or
        // end beyond the visible shape.
        public void Shade(SKPath path, Color top, Color bottom, float reach = 1) =>
            Draw(canvas, path, Paints.Gradient(top, bottom, path.Bounds.Top, path.Bounds.Top + path.Bounds.Height * reach));

        public void Outline(SKPath path, float width = Line, Color? color = null) =>
            Draw(canvas, path, Paints.Stroke(color ?? Palette.Ink, width));

        public void Stroke(FormattableString svg, float width, Color color)
        {
            using var path = Path(svg);
            canvas.Outline(path, width, color);
        }

        /// <summary>A four-pointed star.</summary>
        public void Sparkle(float x, float y, float radius, Color color)
        {
            // Each side curves from tip to tip with its control point only k from the centre on
            // both axes, which pulls the sides inwards. The path starts at the top tip and runs
            // clockwise.
            var (r, k) = (radius, radius * 0.16f);
            using var star = Path(
                $"M{x} {y - r}q{k} {r - k} {r} {r}q{k - r} {k} {-r} {r}q{-k} {k - r} {-r} {-r}q{r - k} {-k} {r} {-r}Z");
            canvas.Fill(star, color);
        }

        /// <summary>Light that fades away from a point.</summary>
        public void Glow(SKPoint center, float radius, Color color)
        {
            using var paint = Fading(center, radius, color);
            canvas.DrawCircle(center, radius, paint);
        }

        /// <summary>Spokes of light that fade away from a point.</summary>
        public void Rays(SKPoint center, float radius, Color color, int count = 14)
        {
            // The fade and the spokes share one radius, so the tips end at zero alpha and show no
            // hard edge.
            using var paint = Fading(center, radius, color);
            using var spokes = Spokes(center, radius, count);
            canvas.DrawPath(spokes, paint);
        }

        /// <summary>Paints one thing, as if at the top left origin, into all four corners of a box.</summary>
        public void InCorners(SKRect box, Action paint)
        {
            // The signs mirror the axes so that positive coordinates lead into the box from each
            // corner. The action runs four times, before this returns, and its drawing is flipped
            // rather than rotated.
            foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(1, 1), (-1, 1), (1, -1), (-1, -1)])
            {
                // Restores the canvas after each pass; otherwise the shifts and flips would add up
                // from corner to corner.
                using var restore = new SKAutoCanvasRestore(canvas);
                canvas.Translate(x > 0 ? box.Left : box.Right, y > 0 ? box.Top : box.Bottom);
                canvas.Scale(x, y);
                paint();
            }
        }

        /// <summary>Keeps what is painted inside a rounded box, until the result is disposed.</summary>
        public SKAutoCanvasRestore Inside(SKRect box, float radius)
        {
            // The state is saved before the clip is set, so disposing the result lifts the clip
            // again.
            var restore = new SKAutoCanvasRestore(canvas);
            using var shape = new SKRoundRect(box, Fit(radius, box));
            canvas.ClipRoundRect(shape, antialias: true);
            return restore;
        }
    }

    /// <summary>
    /// Caps the radius at half the shorter side: 36 on a box of 200 by 40 becomes 20, which gives
    /// fully round ends.
    /// </summary>
    private static float Fit(float radius, SKRect box) => Math.Min(radius, Math.Min(box.Width, box.Height) / 2);

    private static SKPaint Fading(SKPoint center, float radius, Color color)
    {
        // The stops are evenly spaced: full colour at the centre, 40% of its alpha halfway out and
        // none at the radius.
        SKColor[] colors = [color.ToSkia(), color.WithAlpha(color.A * 0.4f).ToSkia(), color.WithAlpha(0).ToSkia()];
        using var shader = SKShader.CreateRadialGradient(center, radius, colors, SKShaderTileMode.Clamp);
        return new SKPaint { Shader = shader, IsAntialias = true };
    }

    /// <summary>
    /// Each spoke is a triangle that fills half its share of the circle. With a count of 12 the
    /// spokes are 30 degrees apart, 15 wide with gaps of 15.
    /// </summary>
    internal static SKPath Spokes(SKPoint center, float radius, int count)
    {
        using var spokes = new SKPathBuilder();
        for (var i = 0; i < count; i++)
            spokes.AddPoly([center, Tip(i - 0.25f), Tip(i + 0.25f)], close: true);
        return spokes.Detach();

        SKPoint Tip(float spoke)
        {
            var reach = Maths.Direction(90 + spoke * 360 / count) * radius;
            return center + new SKPoint(reach.X, reach.Y);
        }
    }

    private static void Draw(SKCanvas canvas, SKRect box, float radius, SKPaint paint)
    {
        using (paint)
            canvas.DrawRoundRect(box, Fit(radius, box), Fit(radius, box), paint);
    }

    private static void Draw(SKCanvas canvas, SKPath path, SKPaint paint)
    {
        using (paint)
            canvas.DrawPath(path, paint);
    }
}
