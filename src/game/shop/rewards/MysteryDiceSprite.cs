using Quillbrook.Game.Application.Ui.Sprites;
using SkiaSharp;

namespace Quillbrook.Game.Shop.Rewards;

/// <summary>A dice with a question mark, which stands for one that is yet to be drawn.</summary>
public sealed record MysteryDiceSprite(Color Enamel) : DiceSprite(Enamel)
{
    protected override void PaintFace(SKCanvas canvas) => canvas.DrawSprite(Icons.Question, Brush.Square(64, 58, 40));
}
