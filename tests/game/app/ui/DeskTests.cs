/*
 * Checks that a desk takes over the drawing of a picture laid on it and gives it back once the
 * picture moves. The test draws frames on an easel and reads single pixels, with a plain red patch
 * as the picture.
 */
using Quillbrook.Game.Application.Ui;
using Quillbrook.Tests.Engine.Drawing;
using SkiaSharp;

namespace Quillbrook.Tests.Game.Application.Ui;

public sealed class DeskTests
{
    [Fact]
    public void A_laid_picture_shows_where_it_lies_and_draws_itself_again_once_it_moves()
    {
        using var easel = new Easel();
        var desk = easel.Host.Show(new Desk());
        var patch = easel.Host.Show(new Picture(new Patch(), 40) { Position = new(-50, 30) });
        desk.Lay(patch);
        easel.Draw();
        // Read before the move, because both values change with it. A null sprite means that the
        // desk now draws the patch.
        var laid = (easel[-50, 30], patch.Sprite);

        patch.Position = new(50, -30);
        easel.Draw();

        Assert.Equal((SKColors.Red, null), laid);
        Assert.Equal((SKColors.Red, false), (easel[50, -30], easel[-50, 30] == SKColors.Red));
        Assert.NotNull(patch.Sprite);
    }

    private sealed record Patch : Sprite
    {
        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            using var red = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(SKRect.Create(size.X, size.Y), red);
        }
    }
}
