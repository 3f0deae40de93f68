using System.Text;

namespace Quillbrook.Rules;

/// <summary>
/// The canonical composed form of a text, from tables of our own: the game and the server run without globalization data,
/// and there the runtime's own normalization gives every text back as it came.
/// </summary>
public static partial class Composition
{
    // Hangul syllables are composed and taken apart by arithmetic, not by table.
    private const int SyllableBase = 0xAC00, LeadBase = 0x1100, VowelBase = 0x1161, TailBase = 0x11A7;
    private const int Leads = 19, Vowels = 21, Tails = 28, Syllables = Leads * Vowels * Tails;

    // Below this every character is its own composed form, whatever follows it.
    private const char FirstThatMayChange = '\u0300';

    /// <summary>The text in its canonical composed form; a lone surrogate stays as it is.</summary>
    public static string Composed(string text)
    {
        if (!text.Any(c => c >= FirstThatMayChange))
            return text;
        var codes = new List<int>(text.Length);
        foreach (var code in CodesOf(text))
            Decompose(code, codes);
        Order(codes);
        Compose(codes);
        var composed = new StringBuilder(text.Length);
        foreach (var code in codes)
        {
            if (code <= char.MaxValue)
                composed.Append((char)code);
            else
                composed.Append(char.ConvertFromUtf32(code));
        }
        return composed.ToString();
    }

    public static bool IsComposed(string text) => string.Equals(Composed(text), text, StringComparison.Ordinal);

    /// <summary>The character's canonical combining class: 0 for a starter.</summary>
    public static int ClassOf(int code)
    {
        var runs = ClassRuns;
        int low = 0, high = (runs.Length / 3) - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (code < runs[middle * 3])
                high = middle - 1;
            else if (code > runs[(middle * 3) + 1])
                low = middle + 1;
            else
                return runs[(middle * 3) + 2];
        }
        return 0;
    }

    /// <summary>The character's decomposition of one level: none, one character or two.</summary>
    public static (int First, int Second)? DecompositionOf(int code)
    {
        if (code is >= SyllableBase and < SyllableBase + Syllables)
        {
            var index = code - SyllableBase;
            var tail = index % Tails;
            return tail == 0
                ? (LeadBase + (index / (Vowels * Tails)), VowelBase + (index % (Vowels * Tails) / Tails))
                : (code - tail, TailBase + tail);
        }
        var entry = Find(Decompositions, code, 0);
        return entry < 0 ? null : (Decompositions[entry + 1], Decompositions[entry + 2]);
    }

    /// <summary>The characters that take apart into this one alone.</summary>
    public static IEnumerable<Rune> SingletonsOf(int code)
    {
        List<Rune> found = [];
        var table = Decompositions;
        for (var entry = 0; entry < table.Length; entry += 3)
        {
            if (table[entry + 1] == code && table[entry + 2] == 0)
                found.Add(new Rune(table[entry]));
        }
        return found;
    }

    /// <summary>The character that the two compose to, or null.</summary>
    public static int? ComposedOf(int first, int second)
    {
        if (first is >= LeadBase and < LeadBase + Leads && second is >= VowelBase and < VowelBase + Vowels)
            return SyllableBase + ((((first - LeadBase) * Vowels) + second - VowelBase) * Tails);
        if (first is >= SyllableBase and < SyllableBase + Syllables && (first - SyllableBase) % Tails == 0
            && second is > TailBase and < TailBase + Tails)
            return first + second - TailBase;
        var entry = Find(Pairs, first, second);
        return entry < 0 ? null : Pairs[entry + 2];
    }

    private static IEnumerable<int> CodesOf(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                yield return char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            else
            {
                yield return text[i];
            }
        }
    }

    private static void Decompose(int code, List<int> into)
    {
        if (DecompositionOf(code) is not var (first, second))
        {
            into.Add(code);
            return;
        }
        Decompose(first, into);
        if (second != 0)
            Decompose(second, into);
    }

    // Marks that follow a starter go in the order of their classes; marks of one class keep theirs.
    private static void Order(List<int> codes)
    {
        for (var i = 1; i < codes.Count; i++)
        {
            var (code, rank) = (codes[i], ClassOf(codes[i]));
            if (rank == 0)
                continue;
            var at = i;
            for (; at > 0 && ClassOf(codes[at - 1]) > rank; at--)
                codes[at] = codes[at - 1];
            codes[at] = code;
        }
    }

    // A character joins the last starter when it follows it directly, or when every mark between them has a lower class.
    private static void Compose(List<int> codes)
    {
        var (starter, kept, lastClass) = (-1, 0, 0);
        for (var i = 0; i < codes.Count; i++)
        {
            var (code, rank) = (codes[i], ClassOf(codes[i]));
            if (starter >= 0 && (lastClass < rank || lastClass == 0) && ComposedOf(codes[starter], code) is { } composed)
            {
                codes[starter] = composed;
                continue;
            }
            if (rank == 0)
                starter = kept;
            lastClass = rank;
            codes[kept++] = code;
        }
        codes.RemoveRange(kept, codes.Count - kept);
    }

    // The first index of the triple that holds the key, in a table sorted by its first two columns; -1 when none does.
    private static int Find(ReadOnlySpan<int> table, int first, int second)
    {
        int low = 0, high = (table.Length / 3) - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var order = table[middle * 3].CompareTo(first) is var byFirst and not 0 ? byFirst
                : second == 0 ? 0 : table[(middle * 3) + 1].CompareTo(second);
            if (order == 0)
                return middle * 3;
            if (order < 0)
                low = middle + 1;
            else
                high = middle - 1;
        }
        return -1;
    }
}
