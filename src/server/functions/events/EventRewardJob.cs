using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Functions.Mail;
using Quillbrook.Server.Jobs;

namespace Quillbrook.Server.Functions.Events;

/// <summary>Mails the rewards of each ranked event that has closed, once.</summary>
public sealed class EventRewardJob : RecurringJob
{
    /// <summary>A mail for each ranked event's name; {0} is the places.</summary>
    public const string LetterFile = "seed/event_mails.json";

    public override void Run(ServerWork work)
    {
        var due = Query.On(Collections.PlayerGameEvents)
            .Where("didCollectReward", false).Where("payDate", Is.LessOrEqual, work.Now);
        var table = work.Remote.List<RemoteGameEventData>(RemoteConfigs.game_event_list);
        foreach (var results in work.Db.Find(due).GroupBy(result => result.GetInt("gameEventId")))
        {
            if (table.FindRun(results.Key, work.Now) is { } run)
                Pay(work, run, results);
            foreach (var result in results)
                work.Db.Update(Collections.PlayerGameEvents, result.Id, new DocMap { ["didCollectReward"] = true });
        }
    }

    private static void Pay(ServerWork work, RemoteGameEventData run, IEnumerable<Document> results)
    {
        var rows = work.Remote.List<RemoteGameEventRewardData>(RemoteConfigs.game_event_reward_list)
            .FindAll(row => row.eventId == EventRuns.TableIdOf(run.eventId));
        var letter = work.Content.Read<Dictionary<string, MailData>>(LetterFile)[run.eventName];
        foreach (var winners in Standings(results, run.isAsc).GroupBy(each => rows.RowFor(each.Place), each => each.PlayerId))
        {
            if (winners.Key is not { } row)
                continue;
            var mail = letter with { content = letter.content.Format(rows.PlacesText(row)), rewards = [.. row.rewards] };
            PostOffice.Send(work, mail, winners);
        }
    }

    // Equal results share a place, as the event's page shows them.
    private static IEnumerable<(string PlayerId, int Place)> Standings(IEnumerable<Document> results, bool isAsc)
    {
        var place = 1;
        foreach (var tied in results.GroupBy(result => result.GetFloat("gameResult")).OrderBy(tie => isAsc ? tie.Key : -tie.Key))
        {
            foreach (var result in tied)
                yield return (result.GetString("playerId"), place);
            place += tied.Count();
        }
    }
}
