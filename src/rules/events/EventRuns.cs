using System.Globalization;

namespace Quillbrook.Rules;

/// <summary>
/// A row of the event table gives the dates of its first run; later runs follow from the clock. A ranked event has a new id in
/// each run, and so a new leaderboard. Any other keeps its id, and with it the players' bests and tickets.
/// </summary>
public static class EventRuns
{
    /// <summary>The table's ids stay below this; a ranked event's id grows by it with each run.</summary>
    public const int IdStride = 1000;

    /// <summary>The id under which the tables list the event that a run belongs to.</summary>
    public static int TableIdOf(int runId) => runId % IdStride;

    /// <summary>The run under way, or else the next one. An event that is held once stays on its only run.</summary>
    public static RemoteGameEventData RunAt(this RemoteGameEventData row, DateTimeOffset now)
    {
        var sinceFirstEnd = now - DateText.Parse(row.endDate);
        var isFirst = row.repeatDays <= 0 || sinceFirstEnd < TimeSpan.Zero;
        return row.Run(isFirst ? 0 : (int)(sinceFirstEnd.TotalDays / row.repeatDays) + 1);
    }

    /// <summary>The run that an id stands for, or null when no run has it.</summary>
    public static RemoteGameEventData? FindRun(this IEnumerable<RemoteGameEventData> table, int runId, DateTimeOffset now)
    {
        if (table.FirstOrDefault(row => row.eventId == TableIdOf(runId)) is not { } row)
            return null;
        var latest = row.RunAt(now);
        return runId == latest.eventId ? latest : runId < latest.eventId ? row.Run(runId / IdStride) : null;
    }

    private static RemoteGameEventData Run(this RemoteGameEventData row, int number)
    {
        var run = row with
        {
            eventId = row.IsRanked ? row.eventId + (number * IdStride) : row.eventId,
            startDate = Moved(row.startDate),
            endDate = Moved(row.endDate),
        };
        run.ParseDateTime();
        return run;

        string Moved(string date) =>
            DateText.Parse(date).AddDays(number * row.repeatDays).ToString("O", CultureInfo.InvariantCulture);
    }
}
