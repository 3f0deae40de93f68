using System.Xml.Linq;
using SkiaSharp;

namespace Quillbrook.Engine.Drawing;

/// <summary>A one-colour emblem, with an outline that keeps its proportion at any size.</summary>
internal sealed record GlyphSprite(string Name, Color Fill, Color? Outline) : Sprite
{
    private const float SourceSide = 512;
    private const float OutlineWidth = 52;

    public override Vector2 NaturalSize => new(76);

    public override bool Stretches => false;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var source = XElement.Load(ThirdParty.PathOf("glyphs", $"{Name}.svg"));
        using var path = SKPath.ParseSvgPathData(string.Join(' ', source.Descendants().Attributes("d").Select(d => d.Value)));

        // The shapes come to within 16 of their box, so an outlined one steps back to leave its outline room.
        var inset = Outline is null ? 0 : OutlineWidth / 2 - 12;
        canvas.Save();
        canvas.Scale(size.X / (SourceSide + 2 * inset), size.Y / (SourceSide + 2 * inset));
        canvas.Translate(inset, inset);
        if (Outline is { } outline)
        {
            using var stroke = Paints.Stroke(outline, OutlineWidth);
            canvas.DrawPath(path, stroke);
        }

        using var fill = Paints.Fill(Fill);
        canvas.DrawPath(path, fill);
        canvas.Restore();
    }
}
