using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Server.Documents;

/// <summary>
/// Turns a value into bytes that sort as the value does. The databases only ever compare these bytes, which is why they
/// cannot disagree about missing fields, booleans or the order of mixed types.
/// </summary>
internal static class SortKey
{
    /// <summary>Sorts after anything that can follow a key.</summary>
    public const byte End = 0xFF;

    private const byte Null = 1, Flag = 2, Number = 3, Time = 4, Text = 5, Composite = 6;
    private const int MaxTextBytes = 160;

    public static IComparer<byte[]> Comparer { get; } = Comparer<byte[]>.Create(Compare);

    public static int Compare(byte[] a, byte[] b) => a.AsSpan().SequenceCompareTo(b);

    /// <summary>The first byte tells the kind of value, and no key is the beginning of another.</summary>
    public static byte[] Of(object? value) => value switch
    {
        null => [Null],
        bool flag => [Flag, (byte)(flag ? 1 : 0)],
        long whole => OfNumber(whole),
        double real => OfNumber(real),
        DateTime time => Fixed(Time, (ulong)time.Ticks),
        string text => OfText(Encoding.UTF8.GetBytes(text)),
        _ => [Composite, .. SHA256.HashData(DocJson.ToTagged(value))],
    };

    private static byte[] OfNumber(double number)
    {
        var bits = BitConverter.DoubleToUInt64Bits(number == 0 ? 0 : number);
        return Fixed(Number, number < 0 ? ~bits : bits | (1UL << 63));
    }

    private static byte[] Fixed(byte kind, ulong bits)
    {
        var key = new byte[9];
        key[0] = kind;
        BinaryPrimitives.WriteUInt64BigEndian(key.AsSpan(1), bits);
        return key;
    }

    // UTF-8 never uses its highest byte values, so moving every byte up by two frees 0 and 1 to end the text.
    // Index entries have a size limit: a long text sorts by its beginning, and is told apart by its hash.
    private static byte[] OfText(byte[] utf8)
    {
        var letters = utf8.Take(MaxTextBytes).Select(part => (byte)(part + 2));
        return utf8.Length <= MaxTextBytes ? [Text, .. letters, 0] : [Text, .. letters, 1, .. SHA256.HashData(utf8)];
    }
}
