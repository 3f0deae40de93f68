namespace Quillbrook.Rules;

/// <summary>How a place in a ranked event relates to that event's reward rows.</summary>
public static class EventStandings
{
    private const float RankedShare = 0.05f;

    /// <summary>The row for everyone beyond the numbered places.</summary>
    public static bool IsForTheRest(this RemoteGameEventRewardData row) => row.rankingRange.Contains('%');

    public static RemoteGameEventRewardData? RowFor(this IEnumerable<RemoteGameEventRewardData> rows, int place) =>
        rows.FirstOrDefault(row => row.IsForTheRest() || PlacesOf(row).Contains(place));

    /// <summary>
    /// How a row's places read, on the event's page and in its reward letter. The row for the rest reads from the first place
    /// after the numbered ones, as "51+": its own text only marks it as that row, and "5-100%" under "11-50" would read as places.
    /// </summary>
    public static string PlacesText(this IEnumerable<RemoteGameEventRewardData> rows, RemoteGameEventRewardData row) =>
        row.IsForTheRest() ? $"{(Numbered(rows) is [.., var last] ? last.Last : 0) + 1}+" : row.rankingRange;

    /// <summary>The numbered places share the top 5 %; the rest of the field spreads evenly from there to 100 %.</summary>
    public static float Percent(IReadOnlyCollection<RemoteGameEventRewardData> rows, int place, int players)
    {
        var numbered = Numbered(rows);
        var bound = numbered.Count > 0 ? numbered[^1].Last : 1;
        if (numbered.Exists(places => places.Contains(place)))
            return (float)place / bound * RankedShare * 100;
        var beyond = (float)(place - bound) / Math.Max(1, players - bound);
        return numbered.Count < rows.Count ? ((beyond * (1 - RankedShare)) + RankedShare) * 100 : 0;
    }

    private static List<PlaceRange> Numbered(IEnumerable<RemoteGameEventRewardData> rows) =>
        rows.TakeWhile(row => !row.IsForTheRest()).Select(PlacesOf).ToList();

    private static PlaceRange PlacesOf(RemoteGameEventRewardData row) =>
        PlaceRange.Parse(row.rankingRange) ?? throw new FormatException($"\"{row.rankingRange}\" is no range of places.");
}
