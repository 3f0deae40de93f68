/*
 * Turns road waypoints into one picture of paper. The constructor sizes the picture to hold all
 * the roads and gives the Strip their points in its own space; Strip then strokes the path from
 * Trace several times, wide to narrow. Because joined roads share one path, each layer covers all
 * of them before the next, and no edge cuts across a junction.
 */
using Quillbrook.Game.Application.Ui.Sprites;
using SkiaSharp;

namespace Quillbrook.Game.Enemies.Roads;

/// <summary>The strip of paper under one road, or under several that join.</summary>
public sealed class Parchment : Picture
{
    private const float Margin = BattleLayout.RoadWidth / 2 + Brush.Line + Brush.ShadowDrop;

    public Parchment(params IReadOnlyList<Vector2>[] roads)
    {
        var corners = roads.SelectMany(road => road).ToList();
        // A negative shrink grows the box, making room for half the road, its ink line and the
        // dropped shadow.
        var box = Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max)).Shrink(-Margin);
        (Position, Size) = (box.Center, box.Size);
        // The canvas counts y downwards from the top, so a point at box.Top gets y 0.
        Sprite = new Strip([.. roads.Select(road => road.Select(at => new SKPoint(at.X - box.Left, box.Top - at.Y)).ToArray())]);
    }

    /// <summary>The roads' middle lines, with their corners rounded.</summary>
    public static SKPath Trace(SKPoint[][] roads)
    {
        using var way = new SKPathBuilder();
        foreach (var road in roads)
        {
            way.MoveTo(road[0]);
            // Only inner points are rounded: three points give one arc, and LineTo then finishes
            // the last stretch.
            for (var i = 1; i < road.Length - 1; i++)
                way.ArcTo(road[i], road[i + 1], BattleLayout.RoadBend);
            way.LineTo(road[^1]);
        }
        return way.Detach();
    }

    private sealed record Strip(SKPoint[][] Roads) : Sprite
    {
        private const float DotSpacing = 30;

        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            const float width = BattleLayout.RoadWidth;
            using var way = Trace(Roads);
            canvas.Translate(0, Brush.ShadowDrop);
            canvas.Outline(way, width + 2 * Brush.Line, Palette.Shadow);
            canvas.Translate(0, -Brush.ShadowDrop);
            canvas.Outline(way, width + 2 * Brush.Line, Palette.Ink);
            canvas.Outline(way, width, Ramp.Paper.Dark);
            canvas.Outline(way, width - 14, Ramp.Paper.Base);
            canvas.Outline(way, width - 48, Color.Lerp(Ramp.Paper.Base, Ramp.Paper.Light, 0.55f));

            // Dashes of 0.1 with round caps on a pen 8 wide come out as dots.
            using var dots = SKPathEffect.CreateDash([0.1f, DotSpacing], 0);
            using var pen = Paints.Stroke(Color.Lerp(Palette.Faded, Ramp.Paper.Base, 0.25f), 8);
            (pen.PathEffect, pen.StrokeCap) = (dots, SKStrokeCap.Round);
            canvas.DrawPath(way, pen);
        }
    }
}
