using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Server.Permissions;

/// <summary>A player sees public mail, and the mail that they hold a record of.</summary>
internal sealed class MailRule() : AnnouncementRule(Collections.Mails)
{
    private static readonly string[] SearchFields = ["id", "isPublic", "active", "createDate"];

    public override bool MayQuery(Visit visit, Query query) => visit.IsAdministrator || query.Paths.All(SearchFields.Contains);

    public override Document? View(Visit visit, Document document) =>
        visit.IsAdministrator || document.GetBool("isPublic") || MailRecordRule.Holds(visit, document["id"]) ? document : null;

    public override bool ShowsWhole => false;

    public override bool ShowsSomeOfEach(Visit visit) => visit.IsAdministrator;
}

/// <summary>A record is a claim to a mail's rewards, so players can give themselves only what is meant for everyone.</summary>
internal sealed class MailRecordRule() : RecordRule(Collections.PlayerMails)
{
    public static bool Holds(Visit visit, object? mailId) =>
        visit.Db.Count(Query.On(Collections.PlayerMails).Where("playerId", visit.Caller.AccountId).Where("mailId", mailId)) > 0;

    public override bool MayQuery(Visit visit, Query query) => visit.IsAdministrator || base.MayQuery(visit, query);

    public override Document? View(Visit visit, Document document) =>
        visit.IsAdministrator ? document : base.View(visit, document);

    // Only the records that the server hands out have an "id". The game's own are some hundred bytes, and a player holds one
    // for each public mail, so each is kept small.
    public override bool AdmitCreation(Visit visit, Document created) =>
        visit.IsAdministrator
        || (visit.Owns(created) && created["id"] is null or 0L && created["mailId"] is long mailId
            && (mailId == MailData.TutorialRewardId || IsPublic(visit, mailId)) && !Holds(visit, mailId)
            && IsSmall(created));

    public override bool AdmitReplacement(Visit visit, Edit edit) => visit.IsAdministrator;

    public override bool MayUpdate(Visit visit, Edit edit) =>
        visit.IsAdministrator
        || (visit.Owns(edit.Before) && edit.Keeps("id", "playerId", "mailId", "isPublic")
            && (!edit.Before.GetBool("didCollect") || edit.Keeps("didCollect")) && IsSmall(edit.After));

    private static bool IsSmall(Document record)
    {
        SmallRecords.Require(record, "A record of a mail");
        return true;
    }

    private static bool IsPublic(Visit visit, long mailId) =>
        visit.Db.First(Query.On(Collections.Mails).Where("id", mailId))?.GetBool("isPublic") ?? false;
}
