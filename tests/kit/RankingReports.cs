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

    /// <summary>One of the seeded bots, from 1 to 120.</summary>
    public static PlayerGameData BotSummary(this TestServer server, int n) =>
        Summary(server.Read(db => db.Require(Collections.Players, $"bot-{1000 + n}")));

    /// <summary>Moves the clock on by a week, and lets the server pay the one that has ended.</summary>
    public static void EndRankingWeek(this TestServer server)
    {
        server.Time.Advance(TimeSpan.FromDays(7));
        server.RunJobs();
    }

    public static int ReportPvp(this Client client, int trophyChange) => client.Await(
        RankingService.SaveRanking(
            "pvp", client.Player.id, [Summary(client.Stored), client.Server.BotSummary(1)], trophyChange)).Code;

    public static int ReportCoop(this Client client, PlayerGameData partner, int wave) =>
        client.Await(RankingService.SaveRanking("pve", "", [Summary(client.Stored), partner], wave)).Code;

    public static int ReportPvp(this TestPlayer caller, PlayerGameData owner, int trophyChange) =>
        caller.Report(PvpEntry(owner, trophyChange));

    /// <summary>A PvP battle that the owner played against somebody who is not on the board.</summary>
    public static RankingData PvpEntry(PlayerGameData owner, int trophyChange) =>
        new("pvp", owner.playerId, [owner, new PlayerGameData { playerId = "rival" }], trophyChange);

    public static int ReportCoop(this TestPlayer caller, PlayerGameData partner, int wave) =>
        caller.Report(new RankingData("pve", "", [caller.Summary(), partner], wave));

    public static int Report(this TestPlayer caller, RankingData entry) =>
        caller.Call("saveRanking", new { data = entry.ToJson() }).GetInt("code");
}
