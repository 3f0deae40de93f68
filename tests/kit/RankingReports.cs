using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Services.Rankings;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Kit;

/// <summary>Puts players on the leaderboards as the end of a battle does. Each report yields the reply's code.</summary>
public static class RankingReports
{
    public static PlayerGameData Summary(this TestPlayer player) => Summary(player.Document);

    public static PlayerGameData Summary(Document player) => new(
        player.Id, player.GetString("userName"), player.GetInt("level", 1), player.GetString("countryCode"),
        [.. Enumerable.Range(0, 5).Select(slot => new PlayerDiceData(1 + ((player.GetInt("userId") + (slot * 9)) % 48), 0, 0))],
        teamValue: 900 + (player.GetInt("level") * 140), skinId: 0,
        player.GetInt("trophyNum"), player.GetInt("pvpWin"), player.GetInt("pvpLose"), pvpConsecWin: 0);

    public static int ReportPvp(this TestPlayer caller, PlayerGameData owner, int trophyChange) =>
        caller.Report(new RankingData("pvp", owner.playerId, [owner, new PlayerGameData { playerId = "rival" }], trophyChange));

    public static int ReportCoop(this TestPlayer caller, PlayerGameData partner, int wave) =>
        caller.Report(new RankingData("pve", "", [caller.Summary(), partner], wave));

    public static int Report(this TestPlayer caller, RankingData entry) =>
        caller.Call("saveRanking", new { data = entry.ToJson() }).GetInt("code");
}
