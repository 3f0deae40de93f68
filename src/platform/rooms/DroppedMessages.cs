using System.Text;
using Quillbrook.Engine;

namespace Quillbrook.Platform.Rooms;

/// <summary>
/// Counts the room messages that this client drops as not their sender's to send or not fit for what they reach, and tells
/// the log of them in one line a second at most. A modified game may send thousands a frame, and a line each, with its stack,
/// would cost the frame and push all else out of the log.
/// </summary>
internal sealed class DroppedMessages
{
    private const double SummarySeconds = 1;
    private const int KindsALine = 5;

    // Kinds are the names that the sender chose, so this stops growing at a bound of its own until the next summary.
    private const int MostKinds = 64;

    private readonly Dictionary<(string Kind, string From), Tally> pending = [];
    private readonly StringBuilder line = new();
    private double summaryAt = double.NegativeInfinity;
    private int untold;

    /// <summary>Every message dropped since the client was made.</summary>
    public long Total { get; private set; }

    public void Count(string kind, RoomSender from, string reason)
    {
        Total++;
        untold++;
        if (pending.TryGetValue((kind, from.UserId), out var tally))
            tally.Count++;
        else if (pending.Count < MostKinds)
            pending[(kind, from.UserId)] = new Tally(reason);
    }

    /// <summary>Writes what has been dropped since the last line, unless that line is less than a second old.</summary>
    public void Tell(double now)
    {
        if (untold == 0 || now < summaryAt)
            return;

        line.Clear().Append("Dropped ").Append(untold).Append(untold == 1 ? " room message: " : " room messages: ");
        var told = 0;
        foreach (var ((kind, from), tally) in pending.OrderByDescending(entry => entry.Value.Count).Take(KindsALine))
        {
            line.Append(told++ == 0 ? "" : "; ").Append(tally.Count).Append(" \"").Append(kind).Append("\" from ")
                .Append(from.Length == 0 ? "this client" : from).Append(" (").Append(tally.Reason).Append(')');
        }
        if (pending.Count > told)
            line.Append("; and ").Append(pending.Count - told).Append(" more kinds");
        Log.Warn(line.ToString());

        (untold, summaryAt) = (0, now + SummarySeconds);
        pending.Clear();
    }

    private sealed class Tally(string reason)
    {
        public string Reason { get; } = reason;

        public int Count { get; set; } = 1;
    }
}
