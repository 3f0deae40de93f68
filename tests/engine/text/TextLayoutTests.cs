/*
 * Checks how TextLayout turns a string into lines, carets and a scale, without drawing anything. A
 * layout is not handed its fonts: it uses those of the running host, so each test creates a
 * HeadlessHost first and keeps it until its layouts are done. TextBox sets the width and height
 * and whether text wraps, shrinks, is cut or is read without tags.
 */
using System.Globalization;
using System.Text;
using Quillbrook.Engine.Text;

namespace Quillbrook.Tests.Engine.Text;

public sealed class TextLayoutTests
{
    private static readonly TextStyle Style = new(20, Color.White) { Weight = FontWeight.SemiBold };

    /// <summary>
    /// At size 20 a Han or kana character is 20 wide, so 85 holds four and 125 holds six. A line
    /// may end sooner: 。 may not begin a line and takes だ down with it, 「 may not end one, and
    /// 1200枚 and する stay whole. A width of 1 still gets one character a line, and a closing newline
    /// leaves an empty last line.
    /// </summary>
    [Theory]
    [InlineData("Merge two dice to win", 100, "Merge two|dice to win")]
    [InlineData("one\n\nthree\n", 100, "one||three|")]
    [InlineData("a well-known trick", 70, "a well-|known|trick")]
    [InlineData("WWWWWW", 65, "WWW|WWW")]
    [InlineData("召喚骰子合成", 85, "召喚骰子|合成")]
    [InlineData("ダイスだ。次へ", 85, "ダイス|だ。次へ")]
    [InlineData("これは「強化」", 85, "これは|「強化」")]
    [InlineData("獲得金幣1200枚", 105, "獲得金幣|1200枚")]
    [InlineData("対戦で勝利する", 125, "対戦で勝利|する")]
    [InlineData("召喚する。\n次へ", 85, "召喚|する。|次へ")]
    [InlineData("ab", 1, "a|b")]
    public void Lines_break_where_a_reader_expects(string text, float width, string expected)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expected, string.Join('|', new TextLayout(text, Style, new(width, 0) { Wraps = true }).Lines));
    }

    /// <summary>
    /// Tag names may be in capitals and values in quotes, and a tag may stay open. An unknown tag
    /// or an unusable value, such as NaN or #12, stays in the text, along with its closing tag.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>a<size=40><b>b</b></size></color>c", "abc")]
    [InlineData("<COLOR=\"blue\">a</color><size=50%>b", "ab")]
    [InlineData("1 < 2 <3 <i>x</i>", "1 < 2 <3 <i>x</i>")]
    [InlineData("<size=huge>a</size><color=#12>b</b>", "<size=huge>a</size><color=#12>b</b>")]
    [InlineData("<size=1e9><size=NaN><size><color>", "<size=1e9><size=NaN><size><color>")]
    public void Only_sound_tags_are_taken_out_and_none_from_plain_text(string text, string expected)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expected, new TextLayout(text, Style).Text);
        Assert.Equal(text, new TextLayout(text, Style, new() { IsPlain = true }).Text);
    }

    [Fact]
    public void Nested_sizes_return_to_the_outer_one()
    {
        using var host = new HeadlessHost();
        var layout = new TextLayout("骰<size=40>骰<size=50%>骰</size>骰</size>骰", Style);

        // The characters are 20, 40, 10, 40 and 20 wide. A percentage is taken of the style's own
        // size, not of the enclosing tag: 50% gives 10, not 20. Caret indices count the text
        // without its tags.
        Assert.Equal([20, 60, 70, 110, 130], Enumerable.Range(1, 5).Select(i => (int)MathF.Round(layout.CaretAt(i).X)));
        // The largest size on the line sets its height.
        Assert.Equal(40 * Style.LineHeight, layout.Size.Y);
    }

    [Fact]
    public void Text_shrinks_before_it_cuts_a_word_and_tells_when_that_is_not_enough()
    {
        using var host = new HeadlessHost();
        var box = new TextBox(110, 60) { Wraps = true, Shrinks = true };

        Assert.Equal(1, new TextLayout("Play", Style, box).Scale);
        var word = new TextLayout("Congratulations", Style, box);
        Assert.Single(word.Lines);
        // The word fills nearly all of the 110, so it shrank no further than it had to.
        Assert.InRange(word.Size.X, 104, 110.5f);
        Assert.False(word.Overflows);
        Assert.True(new TextLayout(string.Concat(Enumerable.Repeat("far too long ", 20)), Style, box).Overflows);
    }

    [Theory]
    [InlineData("office ダイス\nsecond")]
    [InlineData("a😀b")]
    [InlineData("")]
    public void A_click_on_a_caret_finds_its_index(string text)
    {
        using var host = new HeadlessHost();
        var layout = new TextLayout(text, Style, new() { Align = TextAlign.Center });

        // An index between the halves of a surrogate pair is no caret: "a😀b" has 0, 1, 3 and 4.
        // The end is tested first, since text[i] does not exist there.
        foreach (var index in Enumerable.Range(0, text.Length + 1).Where(i => i == text.Length || !char.IsLowSurrogate(text[i])))
            Assert.Equal(index, layout.IndexAt(layout.CaretAt(index)));
        Assert.Equal((0, text.Length), (layout.IndexAt(new(-999)), layout.IndexAt(new(999))));
    }

    [Fact]
    public void Only_characters_that_no_shipped_font_has_are_reported()
    {
        using var host = new HeadlessHost();
        var fonts = host.App.Singleton<Fonts>();

        _ = new TextLayout("Åß ダイス\t骰子 ×★\n한", Style);

        // Making the layout is what records the missing character; tabs and newlines are not
        // counted.
        Assert.Equal([new Rune('한')], fonts.Missing);
        // MissingFrom answers for the given text alone, so 한 is absent and the doubled 글 comes
        // once.
        Assert.Equal([new Rune('글')], fonts.MissingFrom("a\n骰글글"));
    }

    [Theory]
    [InlineData("W")]
    [InlineData("Marigold ")]
    [InlineData("e\u0301")]
    [InlineData("👍🏽")]
    [InlineData("龍")]
    [InlineData("<size=400>W</size>")]
    public void Text_that_overflows_at_its_smallest_is_cut_between_text_elements_and_ends_in_an_ellipsis(string unit)
    {
        using var host = new HeadlessHost();
        var text = string.Concat(Enumerable.Repeat(unit, 30));
        // IsPlain makes the tags of the last case ordinary characters, which may be cut anywhere.
        var box = new TextBox(120, 30) { Shrinks = true, IsPlain = true, Cuts = true };

        var cut = new TextLayout(text, Style, box);

        Assert.False(cut.Overflows);
        Assert.InRange(cut.Scale, TextBox.SmallestScale, TextBox.SmallestScale + 0.1f);
        Assert.EndsWith("…", cut.Text, StringComparison.Ordinal);
        var kept = cut.Text[..^1];
        Assert.NotEmpty(kept);
        Assert.StartsWith(kept, text, StringComparison.Ordinal);
        // The cut must fall where a text element starts. The thumb with its skin tone is four
        // chars long, so 8 is a valid length and 6 is not.
        Assert.Contains(kept.Length, StringInfo.ParseCombiningCharacters(text));

        // One element more, past any spaces, would not have fitted.
        var next = kept.Length;
        do
            next += StringInfo.GetNextTextElementLength(text, next);
        while (char.IsWhiteSpace(text[next - 1]));
        // Cuts is off here, because a layout that may cut would shorten the text and report no
        // overflow.
        Assert.True(new TextLayout(text[..next] + "…", Style, box with { Cuts = false }).Overflows);
    }

    [Theory]
    [InlineData("Marigold", 1)]
    [InlineData("WWWWWWWWWW", 0.5f)]
    public void Text_that_fits_by_shrinking_is_not_cut(string text, float scale)
    {
        using var host = new HeadlessHost();
        var layout = new TextLayout(text, Style, new TextBox(120, 30) { Shrinks = true, Cuts = true });

        Assert.Equal(text, layout.Text);
        // For "Marigold" both bounds are 1, so it may not shrink at all.
        Assert.InRange(layout.Scale, scale, 1);
    }
}
