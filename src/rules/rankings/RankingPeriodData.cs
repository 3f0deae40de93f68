namespace Quillbrook.Rules;

/// <summary>One week of the weekly leaderboards: a document of "rankingPeriods". The highest id is the current week.</summary>
public sealed record RankingPeriodData(int id, string name, string rankingType, DateTime periodStart, DateTime periodEnd)
{
    public RankingPeriodData(IReadOnlyDictionary<string, object?> document)
        : this(
            document.IntOr("id"), document.OptionalTextAt("name"), document.OptionalTextAt("rankingType"),
            document.DateAt("periodStart"), document.DateAt("periodEnd"))
    {
        createDate = document.DateAt("createDate");
        didSendRewards = document.BoolOr("didSendRewards");
    }

    public DateTime createDate { get; init; } = DateTime.UnixEpoch;
    public bool didSendRewards { get; init; }
}
