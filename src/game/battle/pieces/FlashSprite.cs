using Quillbrook.Game.Application.Ui.Sprites;
using SkiaSharp;

namespace Quillbrook.Game.Battle.Pieces;

/// <summary>The light of a pip that has just fired.</summary>
internal sealed record FlashSprite : Sprite
{
    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var middle = size.X / 2;
        canvas.Glow(new SKPoint(middle, middle), middle, Ramp.Gold.Light);
        canvas.Fill(Brush.Square(middle, middle, middle * 0.48f), Corner.Pill, Ramp.Gold.Light);
    }
}
