/*
 * Checks how a Picture looks on screen: its pose, tint, fade, effects and the kinds of sprite it
 * can show. Each test shows pictures on an Easel and reads back pixels, mostly of Quarters, whose
 * four colours reveal turning and mirroring. Corners reduces a frame to four letters, and BoxOf
 * finds the extent of a colour. Several tests draw further still frames, because a picture at rest
 * may change from live drawing to a bake and must not look different afterwards.
 */
using System.IO.Compression;
using SkiaSharp;

namespace Quillbrook.Tests.Engine.Drawing;

public sealed class PictureTests : IDisposable
{
    private readonly Easel easel = new();

    public void Dispose() => easel.Dispose();

    [Theory]
    [InlineData(0, 1, 1, "RGBW")]
    [InlineData(90, 1, 1, "GWRB")]
    [InlineData(0, -1, 1, "GRWB")]
    [InlineData(0, 1, -1, "BWRG")]
    [InlineData(-90, -1.5f, 0.8f, "WGBR")]
    public void A_pose_looks_the_same_resampled_and_once_baked(float rotation, float scaleX, float scaleY, string expected)
    {
        // Scale applies before rotation. In the last case the mirror turns RG over BW into GR over
        // WB, and the quarter turn clockwise then gives WG over BR.
        easel.Show(new Picture(new Quarters()) { Rotation = rotation, Scale = new(scaleX, scaleY) });
        Assert.Equal(expected, Corners());
        var resampled = easel.BoxOf(pixel => pixel != SKColors.Black);

        for (var frame = 0; frame < 10; frame++)
            easel.Draw();

        Assert.Equal(expected, Corners());
        Assert.Equal(resampled, easel.BoxOf(pixel => pixel != SKColors.Black));
    }

    [Fact]
    public void Between_pixels_a_sprite_stays_sharp_and_keeps_its_shadow()
    {
        easel.Show(new Picture(new Quarters()) { Position = new(10.3f, -0.4f) });

        // Four quarters, the shadow and the background make six colours; a blurred edge would add
        // more.
        Assert.Equal(6, easel.Pixels.Distinct().Count());
        // The position snaps to (10, 0), so the sprite spans -30 to 50 across, and its shadow lies
        // from -50 to -40.
        Assert.Equal(new Rect(-30, -50, 80, 10), easel.BoxOf(pixel => pixel == SKColors.Yellow));
    }

    [Fact]
    public void A_tint_is_the_same_applied_live_and_baked_and_does_not_leak()
    {
        easel.Host.Show(new Picture(new Quarters()) { Color = new(0, 1, 1) });
        easel.Show(new Picture(new Quarters(), 20) { Position = new(80, 80) });
        // Pixels gives a copy, so later frames do not change what is kept here.
        var live = easel.Pixels;
        for (var frame = 0; frame < 10; frame++)
            easel.Draw();

        // The white quarter under this tint turns cyan, while the small picture drawn next must
        // still show pure red.
        Assert.Equal((SKColors.Cyan, SKColors.Red), (easel[20, -20], easel[75, 85]));
        Assert.Equal(live, easel.Pixels);
    }

    [Fact]
    public void A_fade_reaches_only_its_own_picture()
    {
        easel.Host.Show(new Picture(new Quarters()) { Alpha = 0.5f });
        easel.Host.Show(new Picture(new Quarters(), 20) { Position = new(80, 80) });
        easel.Show(new Picture(new Quarters(), 20) { Position = new(-80, 80), Alpha = 0.5f });

        // The opaque picture is drawn between the two faded ones, so a fade that leaked would
        // darken it. Half of 255 over black is about 128, hence the bounds of 120 and 136.
        var (faded, opaque, fadedAgain) = (easel[20, 20], easel[75, 85], easel[-85, 85]);
        Assert.Equal(SKColors.Red, opaque);
        Assert.Equal((0, 0), (fadedAgain.Green, fadedAgain.Blue));
        Assert.InRange(fadedAgain.Red, 120, 136);
        Assert.InRange(faded.Red + faded.Green + faded.Blue, 1, 3 * 136);
    }

    [Fact]
    public void Looks_change_the_picture_and_only_glow_leaves_its_shape()
    {
        // Draws one picture with the given look and then switches it off, so that the next call
        // starts with an empty stage.
        SKColor[] With(Action<Picture> look)
        {
            var picture = easel.Host.Show(new Picture(new Quarters()));
            look(picture);
            easel.Draw();
            picture.Active = false;
            return easel.Pixels;
        }

        // The sprite has no black of its own, so this counts the pixels it covers, shadow
        // included.
        static int Lit(SKColor[] pixels) => pixels.Count(pixel => pixel != SKColors.Black);
        var plain = With(_ => { });

        // A full flash turns the whole shape white without making it larger or smaller.
        Assert.Equal(Lit(plain), With(p => p.Flash = 1).Count(pixel => pixel == SKColors.White));
        Assert.All(With(p => p.Grey = 1), pixel => Assert.True(pixel.Red == pixel.Green && pixel.Green == pixel.Blue));
        Assert.NotEqual(plain, With(p => p.Shine = 0.5f));
        Assert.Equal(Lit(plain), Lit(With(p => p.Shine = 0.5f)));
        // The dissolve pattern is not pinned down: at 0.6 anything from a tenth to nine tenths may
        // remain, but at 1 nothing may.
        Assert.InRange(Lit(With(p => p.Dissolve = 0.6f)), Lit(plain) / 10, Lit(plain) * 9 / 10);
        Assert.Equal(0, Lit(With(p => p.Dissolve = 1)));
        Assert.True(Lit(With(p => p.Glow = 1)) > Lit(plain) * 3 / 2);
    }

    [Fact]
    public void Art_takes_its_root_colour_and_keeps_its_proportions()
    {
        easel.Show(new Picture(Sprite.Art("dice-body", new Color(0, 0, 1)), 200, 100));

        Assert.True(easel[0, 0] is { Red: < 20, Blue: > 235 });
        // In a box of 200 by 100 the height is the limit, so art that keeps its proportions is
        // about 100 wide and not 200.
        Assert.InRange(easel.BoxOf(pixel => pixel != SKColors.Black).Width, 96, 100);
    }

    [Fact]
    public void Art_that_a_bundle_brings_anew_replaces_the_drawing_seen_before()
    {
        easel.Show(new Picture(Sprite.Art("dice-body", new Color(0, 0, 1)), 100));
        Assert.True(easel[0, 0] is { Red: < 20, Blue: > 235 });

        using var zip = new MemoryStream();
        // Both must be closed before the mount, the writer first, because the archive writes its
        // directory only when disposed. The stream itself stays open for reading.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        using (var file = new StreamWriter(archive.CreateEntry("art/dice-body.svg").Open()))
            file.Write("""<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="red"/></svg>""");
        easel.Host.App.Assets.Mount("new art", zip);
        easel.Show(new Picture(Sprite.Art("dice-body", new Color(0, 0, 1)), 120));

        // The new drawing has a fixed red fill, so the blue root colour does not touch it; blue
        // here would mean that the old drawing was still in use.
        Assert.Equal(SKColors.Red, easel[0, 0]);
    }

    [Fact]
    public void A_glyph_is_filled_inside_its_outline()
    {
        easel.Show(new Picture(Sprite.Glyph("drop", Color.White, new Color(1, 0, 0)), 160));

        Assert.Equal(SKColors.White, easel[0, -20]);
        // The outline must show on both sides of the white fill, adding more than 8 units to the
        // width in total.
        Assert.True(easel.BoxOf(pixel => pixel == SKColors.Red).Width > easel.BoxOf(pixel => pixel == SKColors.White).Width + 8);
    }

    [Theory]
    [InlineData("JP", true)]
    [InlineData("qq", false)]
    [InlineData("../flags/jp", false)]
    [InlineData(null, false)]
    public void A_country_that_is_not_known_gets_the_neutral_flag(string? country, bool isJapan)
    {
        easel.Show(new Picture(Sprite.Flag(country)));

        // Japan's flag has its red disc in the middle. The codes that are not known, null and the
        // path-like one included, must give something else there but still draw a flag.
        Assert.Equal(isJapan, easel[0, 0] is { Red: > 200, Green: 0 });
        Assert.NotEqual(SKColors.Black, easel[50, 0]);
    }

    [Fact]
    public void Missing_art_is_an_error_only_when_drawn_and_spoils_nothing_else()
    {
        // Shown through the host so that nothing is drawn yet; the next Show draws both pictures
        // in one frame.
        easel.Host.Show(new Picture(Sprite.Art("no-such-art"), 10) { KeepsAspect = false });
        easel.Show(new Picture(new Quarters()));

        Assert.Equal("RGBW", Corners());
        // Drawing does not throw. The error comes out of the host's next step and names the
        // missing art.
        Assert.Contains("no-such-art", Assert.ThrowsAny<Exception>(() => easel.Host.Step()).ToString());
    }

    /// <summary>
    /// Samples upper left, upper right, lower left and lower right, 20 units from each axis and so
    /// well inside the quarters of an 80-unit sprite. Unturned Quarters read "RGBW", and a blended
    /// colour gives '?'.
    /// </summary>
    private string Corners() => string.Concat(new[] { easel[-20, 20], easel[20, 20], easel[-20, -20], easel[20, -20] }
        .Select(pixel => (uint)pixel switch
        {
            0xFFFF0000 => 'R',
            0xFF00FF00 => 'G',
            0xFF0000FF => 'B',
            0xFFFFFFFF => 'W',
            0xFF000000 => '.',
            _ => '?',
        }));
}
