/*
 * Draws small marks whose geometry follows the size handed to Paint, while NaturalSize gives a
 * square default and Stretches is false. SignSprite scales a path to that size, SparkleSprite
 * makes a single call, and the bead and the flag draw another sprite and add a detail over it.
 * Later strokes cover earlier ones, so the order of calls in each Paint matters.
 */
using SkiaSharp;

namespace Quillbrook.Game.Application.Ui.Sprites;

/// <summary>A small mark drawn on a square of 100: an outlined line, or an outlined solid when it has no line width.</summary>
public sealed record SignSprite(string Path, Ramp Ramp, float LineWidth = 0) : Sprite
{
    private const float Side = 100;
    private const float Edge = 9;

    public override Vector2 NaturalSize => new(48);

    public override bool Stretches => false;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var path = SKPath.ParseSvgPathData(Path);
        // The scale comes before any drawing, so line widths and Edge are in units of the 100
        // square and grow with the sign.
        canvas.Scale(size.X / Side, size.Y / Side);
        // Drawn first and wider, so that Edge shows on both sides: a LineWidth of 10 gets a stroke
        // of 28, leaving 9 each side. With no line width the stroke is 18, and the shaded solid
        // covers its inner half.
        canvas.Outline(path, LineWidth + 2 * Edge);
        if (LineWidth > 0)
            canvas.Outline(path, LineWidth, Ramp.Light);
        else
            canvas.Shade(path, Ramp.Light, Ramp.Base);
    }
}

/// <summary>A four-pointed glint.</summary>
public sealed record SparkleSprite(Color Color) : Sprite
{
    public override Vector2 NaturalSize => new(48);

    public override bool Stretches => false;

    public override void Paint(SKCanvas canvas, Vector2 size) => canvas.Sparkle(size.X / 2, size.Y / 2, size.X / 2, Color);
}

/// <summary>A glass bead.</summary>
public sealed record BeadSprite(Ramp Ramp) : Sprite
{
    public override Vector2 NaturalSize => new(34);

    public override bool Stretches => false;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        canvas.DrawSprite(new PillSprite(Ramp), Brush.Box(size, line: 0));
        canvas.Fill(Brush.Square(size.X * 0.39f, size.Y * 0.37f, size.X * 0.12f), Corner.Pill, Color.White.WithAlpha(0.85f));
    }
}

/// <summary>A country's round flag in an ink ring.</summary>
public sealed record RingedFlagSprite(string? Country) : Sprite
{
    public override Vector2 NaturalSize => new(56);

    public override bool Stretches => false;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var disc = Brush.Box(size, Brush.ThinLine);
        canvas.DrawSprite(Flag(Country), disc);
        canvas.Outline(disc, Corner.Pill, Brush.ThinLine);
    }
}
