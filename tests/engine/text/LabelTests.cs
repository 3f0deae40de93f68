/*
 * Draws labels on an easel and judges them by their pixels: where the ink lies, which colours it
 * has, and whether two drawings are alike. The tests read the pixels straight after Show, but call
 * Draw after each later change to a label or its fonts. Numbers set through SetNumber are held
 * against the same digits given as text, since they are drawn and cached in their own way.
 */
using Quillbrook.Engine.Text;
using Quillbrook.Tests.Engine.Drawing;
using SkiaSharp;

namespace Quillbrook.Tests.Engine.Text;

public sealed class LabelTests : IDisposable
{
    private static readonly TextStyle Style = new(40, Color.White);

    /// <summary>
    /// xunit makes a new instance of the class for each case, so no label is left over from another
    /// test.
    /// </summary>
    private readonly Easel easel = new();

    // A letter of the private use planes, which fonts leave to the programs that agree on it.
    private const string NoFontHas = "\U000F0000";

    /// <summary>
    /// White text counts as ink, but a blue outline or a green letter does not, so outlined text is
    /// measured by its fill alone.
    /// </summary>
    private Rect Ink => easel.BoxOf(pixel => pixel.Red > 127);

    public void Dispose() => easel.Dispose();

    /// <summary>
    /// The origin is the middle of the label and y grows upwards, so Top gives a positive y. The
    /// points are those of the ink's centre: at the left, -76 is 14 pixels in from the edge at -90,
    /// about half the width of the H.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Center, VerticalAlign.Middle, 0, 0)]
    [InlineData(TextAlign.Left, VerticalAlign.Top, -76, 55)]
    [InlineData(TextAlign.Right, VerticalAlign.Bottom, 76, -55)]
    public void Text_sits_where_it_is_aligned(TextAlign align, VerticalAlign vertical, float x, float y)
    {
        easel.Show(new Label(Style, "H") { Size = new(180, 160), Align = align, VerticalAlign = vertical });
        Assert.InRange(Vector2.Distance(new(x, y), Ink.Center), 0, 2);
    }

    [Fact]
    public void Tags_outrank_the_label_colour_and_the_outline_drops_below()
    {
        easel.Show(new Label(Style with { Outline = new(0, 0, 1) }, "H<color=#00FF00FF>H</color>") { Color = new(1, 0, 0) });

        var red = easel.BoxOf(pixel => pixel == SKColors.Red);
        var outline = easel.BoxOf(pixel => pixel == SKColors.Blue);
        Assert.True(red.Right < easel.BoxOf(pixel => pixel == SKColors.Lime).Left);
        // The outline reaches further below the letter than above it. With 4 pixels above and 7
        // below, for example, it is 5.5 wide and dropped by 1.5.
        Assert.InRange(outline.Top - red.Top, 3, 5);
        Assert.InRange(red.Bottom - outline.Bottom, 6, 8);
    }

    [Fact]
    public void Shared_characters_follow_the_preferred_language()
    {
        easel.Show(new Label(Style, "直骨"));
        var japanese = easel.Pixels;

        // The label is already laid out when the preference changes, so this also proves that a
        // drawn label picks its glyphs anew.
        easel.Host.App.Singleton<Fonts>().PrefersChinese = true;
        easel.Draw();

        Assert.NotEqual(japanese, easel.Pixels);
    }

    [Fact]
    public void Letters_that_no_shipped_font_has_are_drawn_from_a_system_font_that_has_them()
    {
        var drawn = new[] { "ა", "ბ", NoFontHas }.Select(DrawnAlone).ToList();

        // Guards the premise: if the shipped fonts had both letters, the test would say nothing
        // about system fonts.
        Assert.NotEmpty(easel.Host.App.Singleton<Fonts>().MissingFrom("აბ"));
        // Without a system font both letters would be the same box as NoFontHas, leaving fewer
        // than three distinct drawings. The machine that runs this needs a font with Georgian
        // letters.
        Assert.Equal(3, drawn.Distinct(new PixelsComparer()).Count());
    }

    /// <summary>
    /// The first case spells one Hangul syllable as three conjoining letters; the second stacks
    /// three combining marks on a letter without a glyph. Neither may add boxes of its own.
    /// </summary>
    [Theory]
    [InlineData("\u1100\u1161\u11A8", "각")]
    [InlineData(NoFontHas + "\u0301\u0316\u0301", NoFontHas)]
    public void A_letter_that_no_font_has_is_one_box_however_it_is_written(string written, string letter) =>
        Assert.Equal(DrawnAlone(letter), DrawnAlone(written));

    [Theory]
    [InlineData(-1205, true, false, "-1,205")]
    [InlineData(80, false, true, "+80")]
    [InlineData(0, false, false, "0")]
    public void A_number_reads_and_lies_as_its_text_would(long value, bool grouped, bool signed, string text)
    {
        var label = easel.Show(new Label(Style, text));
        var asText = Ink;

        // Another text in between keeps the label from passing with what it held before.
        label.Text = "something else";
        label.SetNumber(value, grouped, signed);
        easel.Draw();

        Assert.Equal(text, label.Text);
        Assert.InRange(Vector2.Distance(asText.Min, Ink.Min) + Vector2.Distance(asText.Max, Ink.Max), 0, 6);
    }

    [Fact]
    public void A_number_that_stays_becomes_one_copy_that_looks_as_its_digits_did()
    {
        var label = easel.Show(new Label(Style with { Outline = new(0, 0, 1) }));
        label.SetNumber(-9_876, grouped: true);
        easel.Draw();
        // "-9,876" has six characters, and each is one copy, outline included. These values are
        // taken before the further frames replace them.
        var (digitByDigit, ink, copies) = (easel.Pixels, Ink, easel.Canvas.Blits.Count);

        for (var frame = 0; frame < 8; frame++)
            easel.Draw();

        // Only the smoothing of a few edge pixels may differ.
        Assert.Equal([6, 1], [copies, easel.Canvas.Blits.Count]);
        Assert.Equal(ink, Ink);
        Assert.InRange(digitByDigit.Zip(easel.Pixels).Count(pixel => pixel.First != pixel.Second), 0, 16);
    }

    [Fact]
    public void A_long_number_shrinks_to_its_box()
    {
        var label = easel.Show(new Label(Style) { Size = new(120, 50) });
        label.SetNumber(8_888_888);
        easel.Draw();

        // The lower bound matters too: the number may shrink only as far as the box demands.
        Assert.InRange(Ink.Width, 100, 120);
    }

    [Fact]
    public void A_number_is_measured_anew_when_its_value_or_its_style_changes()
    {
        var label = easel.Show(new Label(Style) { Size = new(180, 60) });
        label.SetNumber(7);
        easel.Draw();

        // Four digits centred by the width remembered for one would sit off the middle.
        label.SetNumber(7_777);
        easel.Draw();
        var large = Ink;
        label.Style = Style with { Size = Style.Size / 2 };
        easel.Draw();

        Assert.InRange(large.Center.X, -2, 2);
        Assert.InRange(Ink.Center.X, -2, 2);
        Assert.InRange(Ink.Width, large.Width * 0.4f, large.Width * 0.6f);
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(99_999, false)]
    [InlineData(int.MaxValue, true)]
    public void A_number_too_long_for_its_box_even_at_its_smallest_is_cut_as_text_is(long value, bool isCut)
    {
        // Five digits still fit 60 pixels by shrinking, but the ten of int.MaxValue do not, even
        // at the smallest scale, and end in an ellipsis.
        var label = easel.Show(new Label(Style) { Size = new(60, 50), Wraps = false, Cuts = true });
        label.SetNumber(value);
        easel.Draw();

        var digits = $"{value}";
        Assert.Equal(isCut, label.Layout.Text.EndsWith('…'));
        Assert.StartsWith(label.Layout.Text.TrimEnd('…'), digits, StringComparison.Ordinal);
        Assert.InRange(Ink.Left, label.WorldBounds.Left - 3, Ink.Right);
        Assert.InRange(Ink.Right, Ink.Left, label.WorldBounds.Right + 3);
    }

    private SKColor[] DrawnAlone(string text)
    {
        var label = easel.Show(new Label(Style, text));
        var pixels = easel.Pixels;
        // The label has to go before the next one is shown, or both would be in the next picture.
        label.Destroy();
        return pixels;
    }

    private sealed class PixelsComparer : IEqualityComparer<SKColor[]>
    {
        public bool Equals(SKColor[]? x, SKColor[]? y) => x.AsSpan().SequenceEqual(y);

        /// <summary>
        /// Equal arrays have equal lengths, which is all a hash must promise. Drawings of one size
        /// share a bucket, and Equals then decides by content.
        /// </summary>
        public int GetHashCode(SKColor[] pixels) => pixels.Length;
    }
}
