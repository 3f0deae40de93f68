using Microsoft.Extensions.Logging;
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
            if (table.FindRun(results.Key, work.Now) is { } run && !WasPaid(work, results.Key))
                Pay(work, run, results);
            foreach (var result in results)
                work.Db.Update(Collections.PlayerGameEvents, result.Id, new DocMap { ["didCollectReward"] = true });
        }
    }

    // A run's results all fall due at its close, and are paid together. One found due after that, as a result stored again
    // before the server kept them, would otherwise be paid a place of its own, however it stood.
    private static bool WasPaid(ServerWork work, int gameEventId) => work.Db.First(Query.On(Collections.PlayerGameEvents)
        .Where("gameEventId", gameEventId).Where("didCollectReward", true)) is not null;

    private static void Pay(ServerWork work, RemoteGameEventData run, IEnumerable<Document> results)
    {
        var rows = work.Remote.List<RemoteGameEventRewardData>(RemoteConfigs.game_event_reward_list)
            .FindAll(row => row.eventId == EventRuns.TableIdOf(run.eventId));
        var letter = work.Content.Read<Dictionary<string, MailData>>(LetterFile)[run.eventName];
        foreach (var winners in Standings(work, results, run.isAsc).GroupBy(each => rows.RowFor(each.Place), each => each.PlayerId))
        {
            if (winners.Key is not { } row)
                continue;
            var mail = letter with { content = letter.content.Format(rows.PlacesText(row)), rewards = [.. row.rewards] };
            PostOffice.Send(work, mail, winners);
        }
    }

    // Equal results share a place, as the event's page shows them. A player holds one place, that of their best result: one
    // stored twice, or with no player or no result that can be read, as before the server kept the results, would push the
    // others down.
    private static IEnumerable<(string PlayerId, int Place)> Standings(ServerWork work, IEnumerable<Document> results, bool isAsc)
    {
        var best = results.Where(result => IsUsable(work, result)).GroupBy(result => result.GetString("playerId"))
            .Select(own => isAsc ? own.MinBy(ResultOf)! : own.MaxBy(ResultOf)!);
        var place = 1;
        foreach (var tied in best.GroupBy(ResultOf).OrderBy(tie => isAsc ? tie.Key : -tie.Key))
        {
            foreach (var result in tied)
                yield return (result.GetString("playerId"), place);
            place += tied.Count();
        }
    }

    private static float ResultOf(Document result) => result.GetFloat("gameResult");

    // A result read as none would stand first where the lowest wins; the server keeps only numbers from 0.
    private static bool IsUsable(ServerWork work, Document result)
    {
        if (result["playerId"] is string playerId && Document.IsValidId(playerId)
            && result["gameResult"] is long or double && result.Get<float?>("gameResult") >= 0)
            return true;
        work.Log.LogWarning("The event result {Result} names no player or no result, and takes no place", result.Id);
        return false;
    }
}
