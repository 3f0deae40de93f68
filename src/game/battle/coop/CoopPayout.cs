using Quillbrook.Game.Progression.Quests;
using Quillbrook.Game.Services.Rankings;
using static Quillbrook.Game.Battle.Results.CloudWrites;
using ValueOn = Quillbrook.Game.Services.Player.PlayerService.ValueOn;

namespace Quillbrook.Game.Battle.Coop;

/// <summary>What one of the two partners takes from a co-op battle.</summary>
public sealed record CoopOutcome(PlayerGameData Player, int Tickets, List<QuestUnlockData> Quests)
{
    public ResultData Result => new(pveToken: Tickets);
}

/// <summary>Writes the outcome of a co-op battle to the cloud, one step after another. A bot is paid like a person.</summary>
public static class CoopPayout
{
    public static async Task Write(CoopOutcome own, CoopOutcome partner, int topWave)
    {
        var partnerId = partner.Player.playerId;
        List<PlayerGameData> team = [own.Player, partner.Player];
        var me = LocalDataManager.Instance.playerData;
        await Keep(() => me.pveCardNum += own.Tickets, "pveCardNum");
        await Attempt("UpdatePveCardNum", () => PlayerService.UpdatePveCardNum(ValueOn.ADD, partner.Tickets, partnerId));
        await Keep(() => me.pveNum++, "pveNum");
        await Attempt("AddPveNum", () => PlayerService.AddPveNum(partnerId));
        // The player's own best is kept until it is stored. The partner's tickets and count, the partner's and the week's
        // standings, the quests, the history and the boards go in reports that are sent again at the next Home if they were
        // not heard.
        await Keep(() => me.topWave = Math.Max(me.topWave, topWave), "topWave");
        await Attempt("UpdateTopWave", () => PlayerService.UpdateTopWave([own.Player.playerId, partnerId], topWave));
        await Attempt("UnlockQuests", () => QuestManager.Instance.ReportBattle(me.id, own.Quests));
        await Attempt("UnlockQuests", () => QuestManager.Instance.ReportBattle(partnerId, partner.Quests));
        await Attempt("AddPveHistory", () => HistoryService.AddPveHistory(team, topWave));
        await Attempt("SaveRanking", () => RankingService.SaveRanking(HistoryService.Pve, "", team, topWave));
    }
}
