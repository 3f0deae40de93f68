namespace Quillbrook.Engine.Text;

/// <summary>The glyphs from <paramref name="Start"/> up to <paramref name="End"/>, their width and their largest size.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Size);

/// <summary>Breaks glyphs into lines: after spaces and hyphens, and between CJK characters where punctuation allows.</summary>
internal sealed class LineBreaker(string text, List<Glyph> glyphs, float defaultSize)
{
    private const string NeverFirst = ",.!?:;)]}%…‥、。，．・：；！？）］｝」』】〕〉》’”％ー～〜々ゝゞぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";
    private const string NeverLast = "([{（［｛「『【〔〈《‘“";

    /// <param name="splitsWords">Whether a word that is wider than the room is cut, rather than left to stick out.</param>
    public List<TextLine> Break(float room, bool splitsWords)
    {
        var lines = new List<TextLine>(1);
        for (var start = 0; ;)
        {
            var end = EndOfLine(start, room, splitsWords);
            var isHardBreak = end < glyphs.Count && CharAt(end) == '\n';
            if (!isHardBreak)
                end = KeepingCompany(start, end);
            lines.Add(Measure(start, end));
            if (end == glyphs.Count)
                return lines;
            start = isHardBreak ? end + 1 : end;
        }
    }

    private static bool IsCjk(char c) =>
        c is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');

    private static bool IsSpace(char c) => c is ' ' or '\t' or '\r' or '\u3000' or '\u200B';

    private char CharAt(int glyph) => text[glyphs[glyph].Index];

    private int EndOfLine(int start, float room, bool splitsWords)
    {
        var (width, lastChance) = (0f, start);
        for (var i = start; i < glyphs.Count; i++)
        {
            if (CharAt(i) == '\n')
                return i;
            if (i > start && MayBreakBefore(i))
                lastChance = i;
            width += glyphs[i].Advance;
            if (width <= room || IsSpace(CharAt(i)))
                continue;
            if (lastChance > start)
                return lastChance;
            if (splitsWords && i > start && glyphs[i].Index != glyphs[i - 1].Index)
                return i;
        }

        return glyphs.Count;
    }

    // A CJK paragraph does not end on a line of one character ("勝利す|る"): the one before goes down with it.
    private int KeepingCompany(int start, int end)
    {
        if (end == glyphs.Count || !IsCjk(CharAt(end)))
            return end;
        var next = end + 1;
        while (next < glyphs.Count && (glyphs[next].Index == glyphs[next - 1].Index || NeverFirst.Contains(CharAt(next))))
            next++;
        var isLast = next == glyphs.Count || CharAt(next) == '\n';
        return isLast && end - 1 > start && MayBreakBefore(end - 1) ? end - 1 : end;
    }

    private bool MayBreakBefore(int glyph)
    {
        var (before, after) = (CharAt(glyph - 1), CharAt(glyph));
        if (IsSpace(after) || glyphs[glyph].Index == glyphs[glyph - 1].Index)
            return false;
        if (IsSpace(before))
            return true;
        return !NeverFirst.Contains(after) && !NeverLast.Contains(before)
            && (IsCjk(before) || IsCjk(after) || (before == '-' && char.IsLetter(after)));
    }

    // The spaces at which a line was broken take no room; those that end the text do, as the caret stands after them.
    private TextLine Measure(int start, int end)
    {
        var (width, size) = (0f, end > start ? 0 : defaultSize);
        var inked = end;
        while (end < glyphs.Count && inked > start && IsSpace(CharAt(inked - 1)))
            inked--;
        for (var i = start; i < end; i++)
        {
            width += i < inked ? glyphs[i].Advance : 0;
            size = Math.Max(size, glyphs[i].Format.Size);
        }

        return new(start, end, width, size);
    }
}
