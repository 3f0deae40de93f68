using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Accounts;

namespace Quillbrook.Server.Functions.Battles;

/// <summary>Keeps the wave that a co-op team reached, for each partner whose best it is.</summary>
public sealed class UpdateTopWave : CloudFunction
{
    public override object? Read(DocMap request) => DocJson.ParseMap(request.GetString("data"));

    public override Reply Run(FunctionCall call)
    {
        var report = (DocMap)call.ReadBy(this)!;
        // Counted before its ids are read, as reading each of a long list would hold every other player's writes.
        var (sent, wave) = (report.GetList<object?>("playerIds"), report.GetInt("topWave", -1));
        var playerIds = sent.Count <= 2 ? [.. sent.Select(DocValue.To<string>).OfType<string>()] : new List<string>();
        // The best wave is kept for good: one that no battle reaches would stand on the partner's record for ever.
        if (playerIds.Count is < 1 or > 2 || wave is < 0 or > CoopReach.LastWave)
            return Reply.Fail(400);

        // A partner whose document is gone must not cost the other their record.
        var players = playerIds.Distinct().Select(id => call.Db.Get(Collections.Players, id)).OfType<Document>().ToList();
        return players.TrueForAll(player => call.MayReportFor(player.Id))
            ? Reply.Ok(players.ConvertAll(player => Record(call, player, Reached(call, player, wave))))
            : Reply.Fail(403);
    }

    // A partner's game reports the battle for them no further than the time that they spent in its room lets it reach.
    private static int Reached(FunctionCall call, Document player, int wave) =>
        Math.Min(wave, BattleNotes.ReachFor(call.Db, player.Id, call.Player.Id));

    private static DocMap Record(FunctionCall call, Document player, int wave)
    {
        var standing = new DocMap { ["topWave"] = Math.Max(player.GetInt("topWave"), wave) };
        var weeks = PeriodStandings.Change(call, player, standing, week => week with { topWave = Math.Max(week.topWave, wave) });
        call.UpdatePlayer(player, standing);
        (standing["rankingPeriodList"], standing["playerId"]) = (weeks, player.Id);
        return standing;
    }
}
