/*
 * Checks when the Canvas bakes a sprite into an image, how long it keeps the bake and that baked
 * and directly painted sprites look alike. An Easel draws the scenes, and the tests read its
 * BakesMade and BakedBytes counters and its pixels. Most tests bake within the frame, so their
 * counts are exact; one bakes aside and has to wait for the results. Ring serves as a second
 * sprite whose clear middle would show leftovers.
 */
using System.Diagnostics;
using Quillbrook.Engine.Text;
using SkiaSharp;

namespace Quillbrook.Tests.Engine.Drawing;

public sealed class BakingTests
{
    [Fact]
    public void Equal_sprites_share_one_bake_until_the_window_changes_scale()
    {
        using var easel = new Easel();
        easel.Show(new Picture(new Quarters()));
        easel.Show(new Picture(new Quarters()) { Position = new(3.7f, 0), Alpha = 0.5f });
        easel.Show(new Picture(new Quarters(), 33) { Position = new(500, 0) });
        // Position and alpha are not part of a bake, so the first two share one. The third has
        // another size but lies at 500, outside the view that ends at 100, and is not baked.
        Assert.Equal(1, easel.Canvas.BakesMade);

        // At half scale the quarters cover 40 by 40 pixels and the shadow adds 5 rows, about 7,200
        // bytes. With the full margin it would be 50 by 50, over the upper bound, and so would a
        // bake kept from the old scale.
        easel.Draw(pixelsPerUnit: 0.5f);

        // Its clear margin is trimmed off.
        Assert.InRange(easel.Canvas.BakedBytes, 4 * 40 * 40, 4 * 48 * 48);
    }

    [Fact]
    public void A_bake_is_dropped_once_two_whole_scenes_have_done_without_it()
    {
        using var easel = new Easel();
        // Replaces the scene, steps so that the load takes effect, and draws once. Without a
        // sprite the scene gives the cache nothing to use.
        long Visit(string name, Sprite? sprite = null)
        {
            easel.Host.App.Scenes.Load(name, () => new Scene().With(new Picture(sprite, 80)));
            easel.Host.Step(2);
            easel.Draw();
            return easel.Canvas.BakedBytes;
        }

        var bytes = Visit("battle", new Quarters());

        Assert.NotEqual(0, bytes);
        // The visits run in the order written. The bake outlives "home" and "shop", which do
        // without it, and is gone once the third scene is drawn.
        Assert.Equal([bytes, bytes, 0], [Visit("home"), Visit("shop"), Visit("home")]);
    }

    [Fact]
    public void A_large_picture_is_baked_where_it_comes_to_rest_and_not_on_the_way()
    {
        using var easel = new Easel();
        var picture = easel.Show(new Picture(new Quarters(), 400));
        for (var frame = 0; frame < 30; frame++)
        {
            (picture.Zoom, picture.Color) = (0.6f + frame / 100f, new(1, frame / 30f, 1));
            // Size and tint differ in each frame, so a bake made now would be useless in the next.
            // The count therefore stays at the one made when the picture was first shown.
            easel.Draw();
        }

        Assert.Equal(1, easel.Canvas.BakesMade);
        for (var frame = 0; frame < 30; frame++)
            easel.Draw();
        Assert.InRange(easel.Canvas.BakesMade, 2, 3);
    }

    [Fact]
    public void The_cache_keeps_to_its_budget_and_spares_what_is_on_screen()
    {
        const int Budget = 300_000;
        using var easel = new Easel(Budget);
        easel.Show(new Picture(new Quarters()));
        // Shown through the host and so not drawn until the loop has set its size.
        var changing = easel.Host.Show(new Picture(new Quarters()));
        for (var side = 1; side <= 60; side++)
        {
            changing.Size = new(side, 100);
            easel.Draw();
            // The cache may exceed its budget by about one bake, for which 80 by 120 pixels at
            // four bytes is a generous bound.
            Assert.InRange(easel.Canvas.BakedBytes, 0, Budget + 4 * 80 * 120);
        }

        // One bake for the still picture and one for each of the 60 widths. A higher count would
        // mean that the still picture was evicted while on screen and baked again.
        Assert.Equal(61, easel.Canvas.BakesMade);
    }

    [Fact]
    public void What_is_far_larger_than_the_screen_is_drawn_without_a_bake()
    {
        using var easel = new Easel();
        easel.Show(new Picture(new Quarters(), 1000, 50_000));

        Assert.Equal((SKColors.Red, SKColors.White, 0), (easel[-5, 5], easel[5, -5], easel.Canvas.BakesMade));
    }

    [Fact]
    public void A_bake_starts_clear_of_the_one_made_before_it()
    {
        using var easel = new Easel();
        easel.Show(new Picture(new Quarters()) { Position = new(-50, 0) });
        easel.Show(new Picture(new Ring()) { Position = new(50, 0) });

        // The ring's middle must show the black background, not colour left from the quarters. Its
        // band runs from 32 to 40 out from the centre, so the point 35 above is white.
        Assert.Equal((SKColors.Red, SKColors.Black, SKColors.White), (easel[-80, 30], easel[50, 0], easel[50, 35]));
    }

    [Fact]
    public void A_sprite_baked_aside_looks_the_same_before_its_bake_comes_and_after()
    {
        using var easel = new Easel(bakesAside: true);
        // The scene's first frame bakes what it shows at once.
        easel.Show(new Picture(new Quarters(), 100) { Position = new(50, -50), Color = new(1, 0, 0) });
        var atOnce = easel.Canvas.BakesMade;
        easel.Host.Show(new Picture(new Quarters(), 100) { Position = new(-50.3f, 49.6f), Alpha = 0.7f });
        easel.Host.Show(new Picture(new Ring(), 98) { Position = new(50.45f, 49.8f), Color = new(1, 0.5f, 0.2f) });
        easel.Show(new Picture(new Ring(), 98) { Position = new(-50, -50), Rotation = 17 });
        var (painted, bakes, turned) = (easel.Pixels, easel.Canvas.BakesMade, WhiteInk());

        var waited = Stopwatch.StartNew();
        // The bakes arrive in their own time, so this draws until all four exist. If they take
        // over ten seconds, the loop gives up and the count below fails.
        while (easel.Canvas.BakesMade < 4 && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(5);
            easel.Draw();
        }

        // The turned one is resampled from its bake once it has one, and so it may only differ at its edges.
        Assert.Equal((1, 1, 4), (atOnce, bakes, easel.Canvas.BakesMade));
        // Pixels run row by row from the top, so the first half is the upper half of the view,
        // which holds the two unrotated sprites shown after the first frame.
        var upright = painted.Length / 2;
        Assert.Equal(upright, painted.Zip(easel.Pixels).Take(upright).Count(pixel => Near(pixel.First, pixel.Second)));
        Assert.InRange(Vector2.Distance(turned.Min, WhiteInk().Min) + Vector2.Distance(turned.Max, WhiteInk().Max), 0, 2);

        // Only the turned ring can pass this test, since the other sprites are tinted or faded and
        // lose their pure white.
        Rect WhiteInk() => easel.BoxOf(pixel => pixel.Red > 240 && pixel.Green > 240 && pixel.Blue > 240);
    }

    [Fact]
    public void A_spinning_flashing_sprite_and_a_running_number_settle_to_no_allocation()
    {
        using var easel = new Easel();
        var picture = easel.Show(new Picture(Sprite.Art("coin"), 32) { Color = new(1, 0.5f, 0) });
        var label = easel.Show(new Label(new TextStyle(28, Color.White) { Outline = Color.Black }));
        void Animate()
        {
            for (var frame = 0; frame < 720; frame++)
            {
                (picture.Rotation, picture.Flash) = (frame % 8 * 45, frame % 5 / 5f);
                label.SetNumber(frame * 37, grouped: true);
                easel.Draw();
            }
        }

        // The first run fills the caches: 8 rotations and 5 flash levels give 40 poses, and 720
        // frames go through them 18 times. The second run repeats the same values, so it must bake
        // nothing new and may allocate 16 bytes a frame on average.
        Animate();
        var (bakes, allocated) = (easel.Canvas.BakesMade, GC.GetAllocatedBytesForCurrentThread());
        Animate();

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 720 * 16);
        Assert.Equal(bakes, easel.Canvas.BakesMade);
    }

    // Blending a layer rounds differently from blending an image, by a level at most.
    private static bool Near(SKColor one, SKColor other) =>
        Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue) <= 3;
}

/// <summary>A white ring, clear inside.</summary>
internal sealed record Ring : Sprite
{
    public override Vector2 NaturalSize => new(80);

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        using var paint = new SKPaint { Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 8 };
        // The radius is drawn in by half the stroke so that the outer edge just touches the
        // bounds: for 80 units, 36 + 4 = 40.
        canvas.DrawCircle(size.X / 2, size.Y / 2, size.X / 2 - 4, paint);
    }
}
