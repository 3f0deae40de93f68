using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Accounts;

namespace Quillbrook.Server.Functions.Rankings;

/// <summary>Enters a match on the weekly and the all-time board. "data" is the entry as JSON text.</summary>
public sealed class SaveRanking : CloudFunction
{
    public override object? Read(DocMap request) => DocJson.ParseMap(request.GetString("data"));

    public override Reply Run(FunctionCall call)
    {
        var report = (DocMap)call.ReadBy(this)!;
        // Counted before it is read, as reading each entry of a long list would hold every other player's writes.
        if (report.GetList<object?>("playerGameDataList") is not [var sentFirst, var sentSecond]
            || MatchSummary.Read(sentFirst) is not { } first || MatchSummary.Read(sentSecond) is not { } second
            || report.Get<int?>("score") is not { } score)
            return Reply.Fail(400);

        return report.GetString("gameType") switch
        {
            Leaderboards.Pvp when score is >= -TrophyPay.LargestLoss and <= TrophyPay.LargestWin =>
                SavePvp(call, [first, second], report.GetString("playerId"), trophyChange: score),
            Leaderboards.Pve when score is >= 0 and <= CoopReach.LastWave => SaveCoop(call, [first, second], wave: score),
            _ => Reply.Fail(400),
        };
    }

    /// <summary>
    /// The summaries as the board keeps them: the owner's, the first that names them, as it came when the owner's own game
    /// reports it, and every other cut to shape, naming nobody if it names the owner too, which only the other player's game
    /// could have made it do; each player then with the name, the country and the dice of their stored record. Null when none
    /// names the owner, or when the owner's own is out of shape.
    /// </summary>
    /// <remarks>
    /// The game that settles a battle reports the other player's entry too, with their summary as it had it from their game:
    /// there the owner's summary came through another game, so its numbers and its dice are cut to shape as well.
    /// </remarks>
    private static MatchSummary[]? Kept(FunctionCall call, string ownerId, MatchSummary[] reported)
    {
        var own = Array.FindIndex(reported, summary => summary.playerId == ownerId);
        if (own < 0 || !reported[own].IsSound)
            return null;

        var isOwnGame = ownerId == call.Player.Id;

        var diceIds = call.Remote.List<RemoteDiceData>(RemoteConfigs.dice_list).Select(dice => dice.id).ToHashSet();
        return [.. reported.Select((summary, index) => index == own && isOwnGame ? summary
            : index != own && summary.playerId == ownerId ? summary.InShape(diceIds).Nobody()
            : summary.InShape(diceIds)).Select(summary => AsRecorded(call, summary))];
    }

    // Whoever reports the battle, a board shows each of its players as their own record has them.
    private static MatchSummary AsRecorded(FunctionCall call, MatchSummary summary) =>
        summary.playerId == "" ? summary : summary.AsRecorded(call.Db.Get(Collections.Players, summary.playerId));

    private static Reply SavePvp(FunctionCall call, MatchSummary[] reported, string playerId, int trophyChange)
    {
        if (Kept(call, playerId, reported) is not { } summaries)
            return Reply.Fail(400);
        if (call.Db.Get(Collections.Players, playerId) is not { } player)
            return Reply.Fail(404);
        // The change to the weekly score is one that the game pays, on a room mate once for each paid battle that they began.
        if (playerId != call.Player.Id && !Battles.TrophyBounds.Of(call.Remote).Holds(trophyChange))
            return Reply.Fail(403);
        if (!call.MaySettle(playerId, "ranking"))
            return Reply.Fail(403);

        var trophies = player.GetInt("trophyNum");
        var weekly = new BoardEntry(Leaderboards.Pvp, RankingWeeks.Current(call).id, playerId);
        var gained = (int)Math.Clamp((long)(weekly.Score(call) ?? 0) + trophyChange, 0, int.MaxValue);
        var details = DocMap.From(new { playerId, playerGameDataList = DocMap.Indexed(summaries), trophyNum = trophies });
        weekly.Save(call, gained, details);
        (weekly with { Week = null }).Save(call, trophies, details);
        return Reply.Ok();
    }

    private static Reply SaveCoop(FunctionCall call, MatchSummary[] reported, int wave)
    {
        if (!Array.Exists(reported, summary => summary.playerId == call.Player.Id))
            return Reply.Fail(403);
        if (Kept(call, call.Player.Id, reported) is not { } pair)
            return Reply.Fail(400);

        // A partner whose document is gone must not cost the other their place, and was met all the same; one never met, such as
        // a name made up, would let one player fill the board with places of their own. A partner named nobody is one place;
        // each bot is a partner of its own, as each person is.
        var playerIds = pair.Select(summary => summary.playerId).Order(StringComparer.Ordinal).ToList();
        if (playerIds.Exists(id => id != "" && !call.MayReportFor(id)))
            return Reply.Fail(403);

        // The pair's best stands for good: a partner's game reports it no further than the time that it spent in the battle's
        // room lets a battle reach. The one who plays on after the other left reaches further than the one who left.
        wave = playerIds.Aggregate(wave, (reached, id) =>
            id == "" ? reached : Math.Min(reached, BattleNotes.TeamReachFor(call.Db, call.Player.Id, id)));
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
