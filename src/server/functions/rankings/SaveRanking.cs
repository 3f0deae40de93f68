using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Server.Functions.Rankings;

/// <summary>Enters a match on the weekly and the all-time board. "data" is the entry as JSON text.</summary>
public sealed class SaveRanking : CloudFunction
{
    public override Reply Run(FunctionCall call)
    {
        var report = DocJson.ParseMap(call.Request.GetString("data"));
        if (report.GetList<MatchSummary?>("playerGameDataList") is not [{ IsSound: true } first, { IsSound: true } second]
            || first.playerId == second.playerId || report.Get<int?>("score") is not { } score)
            return Reply.Fail(400);

        return report.GetString("gameType") switch
        {
            Leaderboards.Pvp => SavePvp(call, [first, second], report.GetString("playerId"), trophyChange: score),
            Leaderboards.Pve when score >= 0 => SaveCoop(call, [first, second], wave: score),
            _ => Reply.Fail(400),
        };
    }

    private static Reply SavePvp(FunctionCall call, MatchSummary[] summaries, string playerId, int trophyChange)
    {
        if (!summaries.Any(summary => summary.playerId == playerId))
            return Reply.Fail(400);
        if (call.Db.Get(Collections.Players, playerId) is not { } player)
            return Reply.Fail(404);
        if (!call.MayReportFor(playerId))
            return Reply.Fail(403);

        var trophies = player.GetInt("trophyNum");
        var weekly = new BoardEntry(Leaderboards.Pvp, RankingWeeks.Current(call).id, playerId);
        var gained = (int)Math.Clamp((long)(weekly.Score(call) ?? 0) + trophyChange, 0, int.MaxValue);
        var details = DocMap.From(new { playerId, playerGameDataList = DocMap.Indexed(summaries), trophyNum = trophies });
        weekly.Save(call, gained, details);
        (weekly with { Week = null }).Save(call, trophies, details);
        return Reply.Ok();
    }

    private static Reply SaveCoop(FunctionCall call, MatchSummary[] pair, int wave)
    {
        // A partner whose document is gone must not cost the other their place.
        var playerIds = pair.Select(summary => summary.playerId).Order(StringComparer.Ordinal).ToList();
        if (!playerIds.Contains(call.Player.Id)
            || playerIds.Exists(id => call.Db.Get(Collections.Players, id) is not null && !call.MayReportFor(id)))
            return Reply.Fail(403);

        var weekly = new BoardEntry(Leaderboards.Pve, RankingWeeks.Current(call).id, string.Join('_', playerIds));
        var details = DocMap.From(new { playerId = "", playerGameDataList = DocMap.Indexed(pair), topWave = wave });
        foreach (var entry in (BoardEntry[])[weekly, weekly with { Week = null }])
        {
            if (wave > (entry.Score(call) ?? -1))
                entry.Save(call, wave, details);
        }
        return Reply.Ok();
    }
}
