using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Services.Mail;
using Quillbrook.Game.Services.Player;
using Quillbrook.Game.Services.Rankings;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Accounts;

namespace Quillbrook.Tests.Server.Functions;

/// <summary>
/// Every player meets the same bots, so what a stranger's game may do to a bot's record through the functions must cost the
/// players who meet it nothing: their bot's strength, their pay and their places on the boards.
/// </summary>
public sealed class BotRecordTests : IDisposable
{
    private const int Bots = 120;

    private readonly Client player = Client.SignedIn(fields: new() { ["trophyNum"] = 500 });
    private readonly TestPlayer stranger;

    public BotRecordTests() => stranger = Server.NewPlayer(new() { ["userName"] = "Stranger" });

    private TestServer Server => player.Server;

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_stranger_cannot_move_the_strongest_bots_down_to_the_beginners()
    {
        var strongest = BotIds().Where(id => Bot(id).GetInt("level") == 20).ToList();

        var replies = strongest.ConvertAll(id => stranger.Call("updateBattleRecord", new { playerId = id, level = 1 }));

        Assert.All(replies, reply => Assert.Equal(403, reply.GetInt("code")));
        Assert.All(strongest, id => Assert.Equal(20, Bot(id).GetInt("level")));
        // A beginner's game draws its bot from those of its level, whose profiles are a beginner's.
        var met = Enumerable.Range(0, 30).Select(_ => player.Await(PlayerService.GetAIPlayer(1))).ToList();
        Assert.All(met, bot => Assert.InRange(Assert.IsType<PlayerData>(bot).teamLogic, 0, 1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bots_take_no_place_on_the_boards_and_a_strangers_battles_with_them_stand_where_they_are_listed(bool storedBefore)
    {
        var friend = Server.NewPlayer(new() { ["userName"] = "Friend" });
        Server.Write(db => Encounters.Begin(db, player.Player.id, friend.Id, SharedBattle.Coop, player.Player.id));
        Assert.Equal(200, player.ReportPvp(30));
        Assert.Equal(200, player.ReportCoop(RankingReports.Summary(friend.Document), 20));

        var botSummaries = Enumerable.Range(1, Bots).Select(Server.BotSummary).ToList();
        if (storedBefore)
            StoreEntries(botSummaries);
        else
        {
            var pvp = botSummaries.ConvertAll(bot => stranger.ReportPvp(bot, 900));
            var coop = botSummaries.ConvertAll(bot => stranger.ReportCoop(bot, 900));
            Assert.All(pvp, code => Assert.Equal(403, code));
            // A co-op battle with a bot is the stranger's own, and is taken, with each bot as a partner of its own.
            Assert.All(coop, code => Assert.Equal(200, code));
            Assert.Equal(Bots + 1, Server.Read(db => db.Count(Query.On(Collections.Rankings).Where("gameType", "pve")
                .Where("rankingType", "weekly"))));
        }
        Server.EndRankingWeek();

        // The player tops the PvP week, and is paid in co-op the place below the stranger's battles, where the board lists them.
        Assert.Equal([("pvp", "1"), ("pve", "101-1000")], Prizes());
    }

    private List<string> BotIds() => Server.Read(db => db.Find(Query.On(Collections.Players)
        .Where("teamLogic", Is.GreaterOrEqual, 0))).ConvertAll(bot => bot.Id);

    private Document Bot(string id) => Server.Read(db => db.Require(Collections.Players, id));

    // The places of the player's ranking mails, by the rewards that they carry.
    private List<(string, string)> Prizes()
    {
        player.Await(MailManager.Instance.RefreshList());
        var table = RemoteDataManager.Instance.GetRemoteList<RemoteRankingReward>(RemoteConfigs.ranking_reward_list);
        return
        [
            .. MailManager.Instance.mailList.Where(mail => mail.data.IsRankingReward)
                .Select(mail => table.First(row => row.rewards.SequenceEqual(mail.data.rewards)))
                .Select(row => (row.gameType, row.rankingRange)).OrderByDescending(prize => prize.gameType),
        ];
    }

    // Entries as the boards stored them when a stranger's reports for bots were taken: a PvP week of each bot, and a co-op
    // week of the stranger with each.
    private void StoreEntries(List<PlayerGameData> bots) => Server.Write(db =>
    {
        var week = db.First(Query.On(Collections.RankingPeriods).OrderByDescending("id"))!.GetInt("id");
        var own = DocMap.From(RankingReports.Summary(stranger.Document));
        foreach (var bot in bots)
        {
            var summary = DocMap.From(bot);
            db.Set(Collections.Rankings, $"pvp_{week}_{bot.playerId}", Entry("pvp", bot.playerId, [summary, own]));
            db.Set(Collections.Rankings, $"pve_{week}_{bot.playerId}_{stranger.Id}", Entry("pve", "", [own, summary]));
        }

        DocMap Entry(string gameType, string playerId, List<DocMap> pair) => DocMap.From(new
        {
            gameType,
            rankingType = "weekly",
            periodId = week,
            score = 900,
            createDate = db.Now,
            playerId,
            playerGameDataList = DocMap.Indexed(pair),
        });
    });
}
