using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Cloud;
using Quillbrook.Game.Services.Player;
using Quillbrook.Game.Services.Rankings;
using Quillbrook.Protocol.Documents;
using Quillbrook.Tests.Game.Services.Player;

namespace Quillbrook.Tests.Game.Data.Cloud;

public sealed class UnheardCallTests : SignedInPlayerTest
{
    [Fact]
    public void A_report_is_sent_again_at_each_start_until_heard_counted_once_and_given_up_after_a_few()
    {
        var players = (RankingReports.Summary(Stored), Server.BotSummary(1));
        Server.Stop();
        Assert.Equal(500, Report(players));
        SendAgain(times: 2);
        Server.Start();
        SendAgain(times: 2);
        Assert.Equal(28, WeekScore());

        Server.Stop();
        Assert.Equal(500, Report(players));
        SendAgain(times: UnheardCalls.Tries);
        Server.Start();
        SendAgain(times: 1);

        Assert.Equal(28, WeekScore());
        Assert.Contains(Host.LogLines, line => line.Text.Contains("Gave up on saveRanking", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(6, 28)]
    [InlineData(8, null)]
    public void A_report_kept_for_longer_than_the_server_remembers_is_given_up(int days, int? score)
    {
        var players = (RankingReports.Summary(Stored), Server.BotSummary(1));
        Server.Stop();
        Assert.Equal(500, Report(players));
        Server.Start();
        Host.World.Time.Advance(TimeSpan.FromDays(days));
        Host.Await(WorldTime.RefreshLocalTime());
        SendAgain(times: 1);

        var gaveUp = Host.LogLines.Any(line => line.Text.Contains("Gave up on saveRanking", StringComparison.Ordinal));
        Assert.Equal((score, score is null), (WeekScore(), gaveUp));
    }

    private int Report((PlayerGameData Own, PlayerGameData Rival) players) =>
        Host.Await(RankingService.SaveRanking("pvp", Id, [players.Own, players.Rival], score: 28)).Code;

    private void SendAgain(int times)
    {
        for (var start = 0; start < times; start++)
            Host.Await(UnheardCalls.SendAgain());
    }

    private int? WeekScore() => Server.Read(db =>
        db.First(Query.On(Collections.Rankings).Where("rankingType", "weekly").Where("playerId", Id)))?.GetInt("score");
}
