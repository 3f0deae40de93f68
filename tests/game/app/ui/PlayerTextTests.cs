/*
 * Checks how PlayerText.Shown turns a stored name into display text. A name that needs no change
 * comes back as the same string; otherwise control characters go, marks heaped on a letter are
 * thinned, and an overlong name is cut and given an ellipsis.
 */
using System.Globalization;
using Quillbrook.Game.Application.Ui;
using Quillbrook.Kit.Hostile;

namespace Quillbrook.Tests.Game.Application.Ui;

public sealed class PlayerTextTests
{
    [Theory]
    [InlineData("WWWWWWWWWW")]
    [InlineData("龍鳳麒麟星辰大海天下")]
    [InlineData("Åsa👍🏽e\u0301")]
    [InlineData("<size=400><color=#f00>W</color></size>")]
    [InlineData("Nguye\u0302\u0303n")]
    [InlineData("ญี่ปุ่น")]
    [InlineData("स्त्रीं")]
    public void A_name_within_the_bound_is_shown_as_it_is(string name) =>
        Assert.Same(name, PlayerText.Shown(name));

    [Theory]
    [InlineData("W", 300_000)]
    [InlineData("👍🏽", 60)]
    [InlineData("e\u0301\u0302", 60)]
    [InlineData("龍", 49)]
    public void A_longer_one_is_cut_between_text_elements_before_it_is_laid_out(string element, int count)
    {
        var name = string.Concat(Enumerable.Repeat(element, count));

        var shown = PlayerText.Shown(name);

        // The ellipsis comes on top of the bound, so a cut name holds MostElements + 1 text
        // elements.
        Assert.Equal(string.Concat(Enumerable.Repeat(element, PlayerText.MostElements)) + "…", shown);
    }

    /// <summary>
    /// Three marks stay, in typed order. A control character does not restart the count: after "a",
    /// 0301 and 0302 stay, the null goes, 0303 is the third and 0304 is dropped.
    /// </summary>
    [Theory]
    [InlineData("Z\u0301\u0316\u0302\u0317\u0303oe", "Z\u0301\u0316\u0302oe")]
    [InlineData("\u0301\u0302\u0303\u0304\u0305", "\u0301\u0302\u0303")]
    [InlineData("a\u0301\u0302\u0000\u0303\u0304b", "a\u0301\u0302\u0303b")]
    [InlineData("1\uFE0F\u20E3\u20E3\u20E3", "1\uFE0F\u20E3\u20E3")]
    public void A_letter_keeps_the_first_few_of_the_marks_heaped_on_it(string name, string shown) =>
        Assert.Equal(shown, PlayerText.Shown(name));

    [Theory]
    [InlineData("a\u0000b\n\r\tc", "abc")]
    [InlineData(null, "")]
    [InlineData("", "")]
    public void Control_characters_are_left_out(string? name, string shown) => Assert.Equal(shown, PlayerText.Shown(name));

    [Fact]
    public void One_letter_with_a_huge_run_of_marks_is_not_laid_out_at_all()
    {
        var shown = PlayerText.Shown("a" + new string('\u0301', HostileValues.HugeText.Length));

        // The letter and its whole run form one text element, so a cut between elements could not
        // shorten it.
        Assert.Equal("…", shown);
        Assert.Equal(1, new StringInfo(shown).LengthInTextElements);
    }
}
