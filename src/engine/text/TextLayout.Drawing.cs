using SkiaSharp;

namespace Quillbrook.Engine.Text;

public sealed partial class TextLayout
{
    // Half the height of a capital, in ems: capitals, digits and CJK then sit in the middle of their line.
    private const float BaselineBelowMiddle = 0.35f;

    private Lettering? lettering;

    /// <summary>How far outside its box the lettering may paint, for its outline and its drop.</summary>
    internal float Margin => lines.Max(line => line.Size) * Scale * (0.12f + Style.OutlineWidth / 2 + Style.Drop);

    /// <summary>The height of the box that the lettering is baked in, at whole pixels.</summary>
    internal float BakedHeight(float pixelsPerUnit) => MathF.Round(Size.Y * pixelsPerUnit + 0.5f) / pixelsPerUnit;

    /// <summary>Draws the text aligned in a rectangle, in its style's colour unless another is given.</summary>
    public void Draw(Canvas canvas, Rect rect, Color? color = null, VerticalAlign vertical = VerticalAlign.Middle) =>
        DrawAt(canvas, Alignment.TopLeft(Size, rect, Box.Align, vertical), color ?? Style.Color);

    /// <summary>Paints the text as a part of a sprite.</summary>
    public void Paint(SKCanvas canvas, SKPoint topLeft, Color? color = null)
    {
        var visible = canvas.LocalClipBounds;
        var runs = BuildRuns(visible.Top - topLeft.Y, visible.Bottom - topLeft.Y);
        if (Style.Outline is { } outline)
        {
            using var stroke = Paints.Stroke(outline, 0);
            foreach (var (blob, format) in runs)
            {
                stroke.StrokeWidth = Style.OutlineWidth * format.Size * Scale;
                canvas.DrawText(blob, topLeft.X, topLeft.Y + Style.Drop * format.Size * Scale, stroke);
                canvas.DrawText(blob, topLeft.X, topLeft.Y, stroke);
            }
        }

        using var fill = Paints.Fill(Color.White);
        foreach (var (blob, format) in runs)
        {
            fill.Color = format.Color ?? (color ?? Style.Color).ToSkia();
            canvas.DrawText(blob, topLeft.X, topLeft.Y, fill);
            blob.Dispose();
        }
    }

    internal void DrawAt(Canvas canvas, Vector2 topLeft, Color color)
    {
        if (glyphs.Count == 0)
            return;
        var opaque = color with { A = 1 };
        if (lettering?.Color != opaque)
            lettering = new(this, opaque, Margin);

        // A box of whole pixels is baked without being stretched.
        var size = Vector2.Round(Size * canvas.PixelsPerUnit + new Vector2(0.5f)) / canvas.PixelsPerUnit;
        canvas.Draw(lettering, new Rect(topLeft.X, topLeft.Y - size.Y, size.X, size.Y), Color.White with { A = color.A });
    }

    private List<(SKTextBlob Blob, TextFormat Format)> BuildRuns(float fromY, float toY)
    {
        var runs = new List<(SKTextBlob, TextFormat)>();
        var top = 0f;
        foreach (var line in lines)
        {
            // Tracking follows the last letter too; half of it in front keeps the word centred.
            var em = line.Size * Scale;
            var pen = new Vector2(LeftOf(line) + Style.Tracking * em / 2, top + HeightOf(line) / 2 + BaselineBelowMiddle * em);
            top += HeightOf(line);
            if (pen.Y + em < fromY || pen.Y - 2 * em > toY)
                continue;

            for (int start = line.Start, end = start; start < line.End; start = end)
            {
                var first = glyphs[start];
                while (end < line.End && (glyphs[end].Typeface, glyphs[end].Format) == (first.Typeface, first.Format))
                    end++;
                if (BuildBlob(start, end, ref pen) is { } blob)
                    runs.Add((blob, first.Format));
            }
        }

        return runs;
    }

    private SKTextBlob? BuildBlob(int start, int end, ref Vector2 pen)
    {
        var ids = new ushort[end - start];
        var points = new SKPoint[end - start];
        for (var i = start; i < end; i++)
        {
            ids[i - start] = glyphs[i].Id;
            points[i - start] = pen + glyphs[i].Offset * Scale;
            pen.X += glyphs[i].Advance * Scale;
        }

        if (glyphs[start].Typeface is not { } typeface)
            return null;
        var size = glyphs[start].Format.Size * Scale;
        using var font = new SKFont(typeface.Skia, size) { Subpixel = true, Hinting = SKFontHinting.None };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(ids, font, points);
        return builder.Build();
    }

    private sealed record Lettering(TextLayout Layout, Color Color, float Margin) : Sprite
    {
        public override float Overflow => Margin;

        public override void Paint(SKCanvas canvas, Vector2 size) => Layout.Paint(canvas, SKPoint.Empty, Color);
    }
}
