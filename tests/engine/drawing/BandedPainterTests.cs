/*
 * Checks that BandedPainter, which splits a frame into bands for several threads, gives the same
 * picture as painting on one thread. The first test compares whole game screens taken both ways;
 * the others drive the painter directly through Begin, Finish, FinishLater and Wait. They fill
 * each frame with one colour, so a leftover, missing or mixed row is easy to find.
 */
using Quillbrook.Tools.Screens;
using SkiaSharp;

namespace Quillbrook.Tests.Engine.Drawing;

public sealed class BandedPainterTests
{
    // A busy battle, pages that fade and clip as groups, a popup over a scrim, and the lettering of three scripts. A curve that
    // crosses from one band into the next is cut there, so its anti-aliased rim may come out a few levels apart; nothing else
    // may differ.
    [Theory]
    [InlineData("battle-wave-busy")]
    [InlineData("battle-board-merge")]
    [InlineData("event-battle-orbital")]
    [InlineData("shop-daily")]
    [InlineData("kit-cards")]
    [InlineData("launch-language")]
    public void A_frame_painted_in_bands_by_several_threads_looks_as_the_frame_painted_by_one(string name)
    {
        var screen = ScreensTool.All.Single(screen => screen.Name == name);
        using var client = new Client(screen.Options);
        screen.Arrange(client);

        // Both shots come from the same client with no step between them, so that the number of
        // threads is the only difference.
        using var alone = client.Screenshot(540, threads: 0);
        using var banded = client.Screenshot(540, threads: 4);

        var differing = alone.Pixels.Zip(banded.Pixels).Where(pair => pair.First != pair.Second).ToList();
        Assert.True(differing.Count < alone.Pixels.Length / 1000, $"{differing.Count} pixels differ");
        Assert.All(differing, pair => Assert.True(LargestStep(pair.First, pair.Second) <= 64, $"{pair.First} became {pair.Second}"));
        // Two blank frames would agree perfectly, so the screen must also hold many colours for
        // the comparison to mean anything.
        Assert.True(alone.Pixels.Distinct().Count() > 100, "the screen was drawn");
    }

    [Fact]
    public void A_frame_left_unfinished_is_dropped_and_a_new_size_is_painted_whole()
    {
        using var painter = new BandedPainter(threads: 3);
        using var small = new SKBitmap(64, 48, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var large = new SKBitmap(80, 120, SKColorType.Bgra8888, SKAlphaType.Premul);

        painter.Begin(small.Info, small.GetPixels(), small.RowBytes).Clear(SKColors.Red);
        // Beginning again without finishing drops the red frame, so no row of it may appear under
        // or beside the blue.
        painter.Begin(small.Info, small.GetPixels(), small.RowBytes).Clear(SKColors.Blue);
        painter.Finish();
        Assert.All(small.Pixels, pixel => Assert.Equal(SKColors.Blue, pixel));

        painter.Begin(large.Info, large.GetPixels(), large.RowBytes).Clear(SKColors.Lime);
        painter.Finish();
        // Finishing again with no frame begun must change nothing. The small bitmap is checked
        // too, because the painter must not write to an earlier target once it has a new one.
        painter.Finish();
        Assert.All(large.Pixels, pixel => Assert.Equal(SKColors.Lime, pixel));
        Assert.All(small.Pixels, pixel => Assert.Equal(SKColors.Blue, pixel));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_frame_finished_later_is_shown_whole_once_the_next_is_drawn(int threads)
    {
        using var painter = new BandedPainter(threads);
        using var pixels = new SKBitmap(40, 90, SKColorType.Bgra8888, SKAlphaType.Premul);
        var shown = new List<SKColor>();
        var showings = new int[pixels.Height];
        var colors = new HashSet<SKColor>();
        // May be called for several bands at once, hence the atomic count and the lock around the
        // set, which is not made for concurrent writes. The bottom row is excluded, and one pixel
        // from the middle stands for its row.
        void ShowRows(int top, int bottom)
        {
            for (var row = top; row < bottom; row++)
            {
                Interlocked.Increment(ref showings[row]);
                lock (colors)
                    colors.Add(pixels.GetPixel(pixels.Width / 2, row));
            }
        }
        // Runs once a frame is complete: each row must have been shown exactly once and all in a
        // single colour, or Single throws. It then starts new tallies for the next frame.
        void Shown()
        {
            Assert.All(showings, count => Assert.Equal(1, count));
            shown.Add(colors.Single());
            (showings, colors) = (new int[pixels.Height], []);
        }

        foreach (var color in new[] { SKColors.Red, SKColors.Blue, SKColors.Lime })
        {
            painter.Begin(pixels.Info, pixels.GetPixels(), pixels.RowBytes).Clear(color);
            painter.FinishLater(ShowRows, Shown);
        }
        // Waits for the last frame to be painted, which is not the same as shown.
        painter.Wait();

        // Without threads a frame is shown straight away. With them it is shown only when the next
        // one is drawn, so lime, the last, is in the bitmap but was never reported.
        Assert.Equal(threads == 0 ? [SKColors.Red, SKColors.Blue, SKColors.Lime] : [SKColors.Red, SKColors.Blue], shown);
        Assert.All(pixels.Pixels, pixel => Assert.Equal(SKColors.Lime, pixel));
    }

    /// <summary>
    /// Byte differences are computed as int, so they can be negative, and the largest absolute one
    /// counts: red 10 against 14 and green 20 against 18 give 4.
    /// </summary>
    private static int LargestStep(SKColor one, SKColor other) => new[]
    {
        one.Red - other.Red, one.Green - other.Green, one.Blue - other.Blue, one.Alpha - other.Alpha,
    }.Max(Math.Abs);
}
