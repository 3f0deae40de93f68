using SkiaSharp;

namespace Quillbrook.Game.Application.Ui.Sprites;

/// <summary>A thick sheet of parchment, or of any other ramp; an ornate one has a ruled border and corner sparkles.</summary>
public sealed record SheetSprite(Ramp Ramp, float Radius, bool IsOrnate = false) : Sprite
{
    public override float Overflow => Brush.ShadowDrop;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var body = Brush.Box(size);
        var face = body.Shortened(IsOrnate ? 10 : 7);
        canvas.Shadow(body, Radius);
        canvas.Fill(body, Radius, Ramp.Dark);
        canvas.Shade(face, Radius, Color.Lerp(Ramp.Light, Ramp.Base, 0.25f), Color.Lerp(Ramp.Base, Ramp.Dark, 0.12f));
        if (IsOrnate)
        {
            canvas.Outline(face.Inset(14), Radius - 12, Brush.TrimLine, Palette.Faded.WithAlpha(0.55f));
            canvas.InCorners(face, () => canvas.Sparkle(31, 31, 11, Palette.Faded.WithAlpha(0.75f)));
        }
        canvas.Outline(body, Radius);
    }
}

/// <summary>A book cover: dyed leather with a gold line and gold corner caps.</summary>
public sealed record CoverSprite(Color Leather) : Sprite
{
    public override float Overflow => Brush.ShadowDrop;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var body = Brush.Box(size);
        canvas.Shadow(body, Corner.Panel);
        canvas.Shade(body, Corner.Panel, Leather, Color.Lerp(Leather, Palette.Night, 0.4f));
        canvas.Outline(body.Inset(11), Corner.Panel - 10, Brush.TrimLine, Ramp.Gold.Base.WithAlpha(0.6f));
        canvas.Outline(body, Corner.Panel);

        using var cap = Brush.Path($"M-1 54V31Q-1 -1 31 -1H54Q54 15 40 18Q22 22 18 40Q15 54 -1 54Z");
        canvas.InCorners(body, () =>
        {
            canvas.Shade(cap, Ramp.Gold.Light, Ramp.Gold.Base);
            canvas.Outline(cap, Brush.ThinLine);
            canvas.Fill(Brush.Square(16, 16, 3), Corner.Pill, Ramp.Gold.Dark);
        });
    }
}

/// <summary>A hollow, shaded under its upper edge.</summary>
public sealed record WellSprite(Color Floor, Color Wall, float Radius) : Sprite
{
    public override float Overflow => 2;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var box = Brush.Box(size, line: 0);
        canvas.Fill(box.Lowered(2), Radius, Color.White.WithAlpha(0.12f));
        canvas.Fill(box, Radius, Wall);
        canvas.Fill(box with { Top = 5 }, Radius, Floor);
    }
}

/// <summary>A small outlined lozenge of enamel, for tags, counts and name plates.</summary>
public sealed record PillSprite(Ramp Ramp, float Radius = Corner.Pill) : Sprite
{
    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var box = Brush.Box(size, Brush.ThinLine);
        canvas.Shade(box, Radius, Ramp.Light, Ramp.Base, reach: 0.8f);
        canvas.Outline(box, Radius, Brush.ThinLine);
    }
}

/// <summary>A line around a box, or just outside it to mark it as chosen.</summary>
public sealed record RingSprite(Color Color, float Radius, float Width = 5, float Distance = 5) : Sprite
{
    public override float Overflow => Math.Max(0, Distance + Width);

    public override void Paint(SKCanvas canvas, Vector2 size) =>
        canvas.Outline(Brush.Box(size, line: 0).Inset(-Distance), Radius + Distance, Width, Color);
}

/// <summary>A band across the screen, edged with gold on the side that faces the middle.</summary>
public sealed record BandSprite(bool IsAtTop) : Sprite
{
    public override float Overflow => 14;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var box = Brush.Box(size, line: 0);
        var edge = IsAtTop ? size.Y - 5 : 5;
        canvas.Fill(box.Lowered(IsAtTop ? 12 : -8), 0, Palette.Shadow);
        canvas.Shade(box, 0, Palette.Raised, Palette.Desk);
        canvas.Fill(new SKRect(0, edge - 6, size.X, edge + 6), 0, Palette.Ink);
        canvas.Shade(new SKRect(0, edge - 3, size.X, edge + 3), 0, Ramp.Gold.Light, Ramp.Gold.Dark);
    }
}

/// <summary>A row of gold dots.</summary>
public sealed record DottedRuleSprite(Color Color) : Sprite
{
    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        for (var x = 0f; x + 6 <= size.X; x += 15)
            canvas.Fill(SKRect.Create(x, size.Y / 2 - 2, 6, 4), Corner.Pill, Color);
    }
}

/// <summary>The dark channel that a bar runs in.</summary>
public sealed record GrooveSprite : Sprite
{
    public override float Overflow => 2;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var box = Brush.Box(size, line: 0);
        canvas.Fill(box.Inset(-2), Corner.Pill, Color.White.WithAlpha(0.13f));
        canvas.Fill(box, Corner.Pill, Palette.Ink);
        canvas.Fill(box.Inset(5), Corner.Pill, Palette.Well);
    }
}
