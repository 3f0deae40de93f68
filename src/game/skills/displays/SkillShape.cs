using Quillbrook.Game.Application.Ui.Sprites;
using SkiaSharp;

namespace Quillbrook.Game.Skills.Displays;

/// <summary>A shaded shape whose outline stays thin at any size. Its path is drawn in a box of 100, y down.</summary>
public sealed record SkillShape(string Path, Color Color) : Sprite
{
    public override bool Stretches => false;
    public override float Overflow => Brush.ThinLine;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var path = SKPath.ParseSvgPathData(Path);
        path.Transform(SKMatrix.CreateScale(size.X / 100, size.Y / 100));
        canvas.Shade(path, Color.Lighter(0.55f), Color);
        canvas.Outline(path, size.X < 40 ? Brush.TrimLine : Brush.ThinLine);
    }
}
