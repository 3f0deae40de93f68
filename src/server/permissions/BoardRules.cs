using Quillbrook.Protocol.Documents;

namespace Quillbrook.Server.Permissions;

/// <summary>A collection that every player reads, and that only the server writes.</summary>
internal abstract class BoardRule(string collection) : CollectionRule(collection)
{
    public override bool MayQuery(Visit visit, Query query) => true;

    public override Document? View(Visit visit, Document document) => document;

    public override bool ShowsWhole => true;
}

internal sealed class RankingRule() : BoardRule(Collections.Rankings);

internal sealed class RankingPeriodRule() : BoardRule(Collections.RankingPeriods);

internal sealed class EventResultRule() : BoardRule(Collections.PlayerGameEvents);

internal sealed class DailyRewardRule() : BoardRule(Collections.DailyRewards);

/// <summary>A board that administrators write too.</summary>
internal abstract class AnnouncementRule(string collection) : BoardRule(collection)
{
    // An administrator picks the number before writing, and another writer may have taken it since.
    public override bool AdmitCreation(Visit visit, Document created)
    {
        if (created["id"] is long id && visit.Db.Count(Query.On(Collection).Where("id", id)) > 0)
            created["id"] = visit.Db.NextId(Collection);
        return visit.IsAdministrator;
    }

    public override bool AdmitReplacement(Visit visit, Edit edit) => visit.IsAdministrator;

    public override bool MayUpdate(Visit visit, Edit edit) => visit.IsAdministrator;
}

internal sealed class NewsRule() : AnnouncementRule(Collections.Notifications);
