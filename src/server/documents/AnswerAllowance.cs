using Quillbrook.Server.Hosting;

namespace Quillbrook.Server.Documents;

/// <summary>
/// How many bytes the server's answers hold at once, from their first byte until they have gone out: the answer itself, and
/// what the web server copies of it on its way. A bound on each answer alone leaves the server as large as the answers that
/// many players ask for together, or begin to take and never finish.
/// </summary>
public sealed class AnswerAllowance() : ByteAllowance(
    new Bounds(OwnBytes, SharedBytes, ShareBytes, AccountBytes, NetworkBytes),
    "The server is sending many large answers at once: try again shortly.")
{
    /// <summary>
    /// Above the largest answer of the game while the documents hold what it writes in them: the remote configuration, some
    /// 150 KB, and every bot's whole document, some 80 KB, when no bot has the level asked for.
    /// </summary>
    public const int OwnBytes = 256 << 10;

    /// <summary>Two answers at once at the largest that one find may have, beyond their own parts.</summary>
    public const int SharedBytes = 16 << 20;

    /// <summary>
    /// What the answers of one account, or of one network, may hold of what is shared: one answer at the largest that a find
    /// may have, so that any find can be answered, and half of it all, so that others always find as much left.
    /// </summary>
    public const int ShareBytes = SharedBytes / 2;

    /// <summary>
    /// All that one account's answers may hold at once: one at the largest that a find may have, and as much again. The game
    /// has at most two answers on their way at once, the largest some 150 KB.
    /// </summary>
    public const int AccountBytes = 16 << 20;

    /// <summary>
    /// All that the answers to one network may hold at once: a school's or a carrier's address that a hundred players share,
    /// each with the game's two largest answers on their way at once (some 250 KB, as its Launch and Home load), and one
    /// answer at the largest that a find may have.
    /// </summary>
    public const int NetworkBytes = 40 << 20;

    /// <summary>What the web server holds of an answer as it goes out: what it writes at once, and the part under way.</summary>
    public const int SendingBytes = (64 + 16) << 10;

    /// <summary>
    /// How fast an answer that holds no more than its own part must go out: a phone on a network too slow to play a battle
    /// takes the game's largest answer well within it.
    /// </summary>
    internal static readonly Exchange.Pace OwnPace = new(
        Stall: TimeSpan.FromSeconds(5), Grace: TimeSpan.FromSeconds(10), BytesPerSecond: 8 << 10);

    /// <summary>
    /// How fast an answer that holds some of what is shared must go out: a phone on a network that can play a battle takes
    /// it in many times faster, and no answer of the game holds any of it.
    /// </summary>
    internal static readonly Exchange.Pace SharingPace = new(
        Stall: TimeSpan.FromSeconds(5), Grace: TimeSpan.FromSeconds(10), BytesPerSecond: 64 << 10);

    /// <summary>How fast an answer must go out, for what it holds.</summary>
    internal static Exchange.Pace PaceOf(Hold hold) => hold.IsSharing ? SharingPace : OwnPace;
}
