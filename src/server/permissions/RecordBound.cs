using System.Globalization;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Server.Permissions;

/// <summary>
/// How large a player's record may grow, whoever writes it: its owner, an administrator, or a function that a room mate calls.
/// Other players' games read records, and an event's top ten reads ten of them at once.
/// </summary>
public static class RecordBound
{
    /// <summary>
    /// The game's own record holds some 22 KB after a year of every reward, and grows by 70 bytes for each week played.
    /// </summary>
    public const int MostBytes = 96 << 10;

    /// <summary>
    /// What the server adds to a record for as long as it is played, a week's standing at a time, stops this far short of the
    /// bound, so that the game's own writes always find room.
    /// </summary>
    public const int RoomForTheGame = 16 << 10;

    // The counts and balances that battles and rewards change are measured as wide as a number is ever written, so that a
    // trophy or a coin more never meets the bound: only what adds a field, an entry or a letter does.
    private static readonly string[] Counts =
    [
        "level", "coin", "gem", "pvpCardNum", "pveCardNum", "trophyNum", "trophyHighest", "pvpWin", "pvpLose",
        "pvpConsecWin", "pvpConsecWinHighest", "pveNum", "topWave",
    ];

    private static readonly int WidestNumber = long.MinValue.ToString(CultureInfo.InvariantCulture).Length;

    /// <summary>
    /// Whether <paramref name="written"/> may be stored in place of <paramref name="stored"/>: within the bound, or, for a
    /// record stored larger before there was one, no larger than it was. Such a record is read as it stands and never grown.
    /// </summary>
    /// <param name="room">How far short of the bound a record that grows must stay.</param>
    public static bool Admits(Document? stored, Document written, int room = 0)
    {
        var size = SizeOf(written);
        return size <= MostBytes - room || (stored is not null && Bytes(stored) > MostBytes && size <= SizeOf(stored));
    }

    /// <summary>Refuses, with its reason, a write that <see cref="Admits"/> does not.</summary>
    public static void Require(Document? stored, Document written)
    {
        if (!Admits(stored, written))
            throw BackendException.BadInput($"The player's record would hold more than the {MostBytes >> 10} KB that a record may hold.");
    }

    private static int SizeOf(Document record) =>
        Bytes(record) + Counts.Sum(count => record[count] is long number ? WidestNumber - Digits(number) : 0);

    private static int Bytes(Document record) => DocJson.ToTagged(record).Length;

    private static int Digits(long number) => number.ToString(CultureInfo.InvariantCulture).Length;
}
