using System.Globalization;
using System.Text;

namespace Quillbrook.Game.Application.Localization;

/// <summary>
/// The order in which a reader of each language expects a list of names to run. Globalization is invariant, so the
/// orders are our own: English by letter with accents set aside, Japanese by sound, as a dictionary runs, and
/// Traditional Chinese by strokes.
/// </summary>
public static class NameOrder
{
    /// <summary>How many strokes each character of our Chinese names takes, as { "count": "characters" }.</summary>
    public const string StrokeFile = "data/strokes.json";

    private const string Voiced = "がぎぐげござじずぜぞだぢづでどばびぶべぼぱぴぷぺぽゔ";
    private const string Unvoiced = "かきくけこさしすせそたちつてとはひふへほはひふへほう";
    private const string Small = "ぁぃぅぇぉっゃゅょゎゕゖ";
    private const string Large = "あいうえおつやゆよわかけ";
    private const char LongVowel = 'ー';

    private const string Accented = "àáâãäåçèéêëìíîïñòóôõöøùúûüýÿ";
    private const string Bare = "aaaaaaceeeeiiiinoooooouuuuyy";

    private static readonly string[] VowelRows =
        ["あかさたなはまやらわ", "いきしちにひみり", "うくすつぬふむゆる", "えけせてねへめれ", "おこそとのほもよろを"];

    /// <summary>
    /// Japanese, read in kana: by each sound's plain kana first (ガ as か, ャ as や, ー as the vowel before it, ・
    /// unread), then plain before voiced, then hiragana before katakana.
    /// </summary>
    public static IComparer<string> Japanese { get; } = Comparer<string>.Create((left, right) =>
        NonZero(
            string.CompareOrdinal(Sounds(left), Sounds(right)),
            string.CompareOrdinal(Hiragana(left), Hiragana(right)),
            string.CompareOrdinal(left, right)));

    /// <summary>Latin letters, whatever their case and accents (Côte as Cote), then as written.</summary>
    public static IComparer<string> Latin { get; } = Comparer<string>.Create((left, right) =>
        NonZero(
            string.CompareOrdinal(Letters(left), Letters(right)),
            StringComparer.OrdinalIgnoreCase.Compare(left, right),
            string.CompareOrdinal(left, right)));

    /// <summary>The order of a language's names, read for Japanese from their kana.</summary>
    public static IComparer<string> For(Language language, Assets assets) => language switch
    {
        Language.JP => Japanese,
        Language.TC => ByStrokes(Strokes(assets)),
        _ => Latin,
    };

    /// <summary>Character by character: fewer strokes first, and among equal counts by radical, as the code points run.</summary>
    public static IComparer<string> ByStrokes(IReadOnlyDictionary<char, int> strokes) => Comparer<string>.Create((left, right) =>
    {
        for (var at = 0; at < Math.Min(left.Length, right.Length); at++)
        {
            var order = NonZero(
                strokes.GetValueOrDefault(left[at]).CompareTo(strokes.GetValueOrDefault(right[at])),
                left[at].CompareTo(right[at]));
            if (order != 0)
                return order;
        }
        return left.Length.CompareTo(right.Length);
    });

    public static IReadOnlyDictionary<char, int> Strokes(Assets assets) =>
        JsonTree.Parse(assets.ReadText(StrokeFile)).Members
            .SelectMany(group => group.Value.Text.Select(character => (character, group.Key)))
            .ToDictionary(entry => entry.character, entry => int.Parse(entry.Key, CultureInfo.InvariantCulture));

    /// <summary>Whether a text is written in kana alone, so that it can be ordered as it stands.</summary>
    public static bool IsKana(string text) => text.All(character => character is >= 'ぁ' and <= 'ヿ');

    /// <summary>The plain sounds of a kana text, in hiragana.</summary>
    private static string Sounds(string text)
    {
        var sounds = new StringBuilder(text.Length);
        foreach (var character in Hiragana(text))
        {
            if (character is '・' or ' ')
                continue;
            var plain = Plain(character);
            sounds.Append(plain == LongVowel && sounds.Length > 0 ? VowelOf(sounds[^1]) : plain);
        }
        return sounds.ToString();
    }

    private static string Letters(string text) => string.Concat(text.ToLowerInvariant()
        .Select(letter => Accented.IndexOf(letter) is >= 0 and var accented ? Bare[accented] : letter));

    private static string Hiragana(string text) =>
        string.Concat(text.Select(character => character is >= 'ァ' and <= 'ヶ' ? (char)(character - ('ァ' - 'ぁ')) : character));

    private static char Plain(char kana) => Voiced.IndexOf(kana) is >= 0 and var voiced
        ? Unvoiced[voiced]
        : Small.IndexOf(kana) is >= 0 and var small ? Large[small] : kana;

    private static char VowelOf(char kana) =>
        Array.FindIndex(VowelRows, row => row.Contains(kana)) is >= 0 and var row ? VowelRows[row][0] : LongVowel;

    private static int NonZero(params ReadOnlySpan<int> orders)
    {
        foreach (var order in orders)
        {
            if (order != 0)
                return order;
        }
        return 0;
    }
}
