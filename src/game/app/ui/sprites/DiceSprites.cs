using SkiaSharp;

namespace Quillbrook.Game.Application.Ui.Sprites;

/// <summary>An enamel dice, painted on a square of 128 and scaled to its box.</summary>
public abstract record DiceSprite(Color Enamel) : Sprite
{
    protected const float Side = 128;

    public override bool Stretches => false;

    public override float Overflow => 12;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(size.X / Side, size.Y / Side);
        canvas.DrawSprite(Art("dice-body", Enamel), SKRect.Create(Side, Side));
        PaintFace(canvas);
    }

    protected abstract void PaintFace(SKCanvas canvas);
}

/// <summary>A dice as menus show it: one large emblem.</summary>
public sealed record EmblemDiceSprite(Color Enamel, string Emblem, Color EmblemColor) : DiceSprite(Enamel)
{
    protected override void PaintFace(SKCanvas canvas) =>
        canvas.DrawSprite(Glyph(Emblem, EmblemColor, Palette.Ink), Brush.Square(64, 58, 41));
}

/// <summary>A dice as the board shows it: its pips over a small seal with its emblem, which may be turned about.</summary>
public sealed record PippedDiceSprite(Color Enamel, string Emblem, int Pips, bool IsTurned = false) : DiceSprite(Enamel)
{
    protected override void PaintFace(SKCanvas canvas)
    {
        if (Pips >= DiceFace.MostPips)
        {
            var rim = SKRect.Create(Side, Side).Inset(-2);
            canvas.Outline(rim, 33, 10);
            canvas.Outline(rim, 33, 5, Ramp.Gold.Base);
        }

        var seal = Brush.Square(64, 109, 24);
        canvas.Fill(seal, Corner.Pill, Color.Lerp(Enamel, Palette.Ink, 0.66f));
        canvas.Outline(seal, Corner.Pill, Brush.TrimLine);
        using (new SKAutoCanvasRestore(canvas))
        {
            if (IsTurned)
                canvas.Scale(-1, 1, Side / 2, 0);
            canvas.DrawSprite(Glyph(Emblem, Enamel.Lighter(0.8f)), Brush.Square(64, 109, 18.5f));
        }

        foreach (var place in DiceFace.PipPlaces(Pips))
        {
            var pip = Brush.Square(Side / 2 + place.X, Side / 2 - place.Y, DiceFace.PipRadius(Pips));
            canvas.Shade(pip, Corner.Pill, Color.White, Palette.Ivory);
            canvas.Outline(pip, Corner.Pill, Brush.ThinLine);
        }
    }
}
