using Quillbrook.Game.Home;
using Quillbrook.Game.Progression.Rankings;
using Quillbrook.Game.Services.Rankings;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Documents;
using static Quillbrook.Game.Progression.Rankings.RankingPage;

namespace Quillbrook.Tests.Game.Progression.Rankings;

/// <summary>A player low on a big board reads their own entry and place as directly as one at its top.</summary>
public abstract class OwnStandingTests : IDisposable
{
    // Far more than one read may gather of documents, were the board walked from its top down to the player.
    private const int Above = 30_000;

    private readonly VirtualWorld world = new();
    private readonly TestServer server;
    private readonly Client client;

    protected OwnStandingTests(string? database)
    {
        server = new TestServer(world.Time, options => database is null ? options : options with { Database = database });
        client = Client.SignedIn(new() { World = world, Server = server });
    }

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }

    [Fact]
    public void The_boards_show_the_own_place_below_thirty_thousand_entries()
    {
        Assert.Equal(200, client.ReportCoop(server.BotSummary(1), 1));
        Assert.Equal(200, client.ReportPvp(1));
        foreach (var entry in server.Read(db => db.Find(Query.On(Collections.Rankings))))
            server.Write(db => FillAbove(db, entry));

        client.GoHome().OpenPage(PageTag.Ranking);
        client.Settle();
        Assert.Equal(RankContentType.PVP_WEEKLY_NOW, Page.curRankContentType);
        Assert.Equal(Above + 1, Page.pvpContainer.selfRank.Info?.globalRanking);
        client.Click(Page.modeTabs.Buttons[1]);
        client.Settle();
        Assert.Equal(RankContentType.PVE_WEEKLY_NOW, Page.curRankContentType);
        Assert.Equal(Above + 1, Page.pveContainer.selfRank.Info?.globalRanking);
        Assert.False(client.ShowsKey("TEXT_RANKING_LOAD_FAILED"));

        // The page shows no own place on the all-time boards, but the game reads it as it does a week's.
        foreach (var gameType in (string[])[Leaderboards.Pvp, Leaderboards.Pve])
        {
            var standing = client.Await(RankingManager.GetPLayerRanking(Leaderboards.AllTime, gameType, periodId: 0));
            Assert.Equal(Above + 1, standing?.Rank);
        }
    }

    private RankingPage Page => client.Home.rankingPage;

    // Others' entries like the player's own, each with a better score.
    private static void FillAbove(Transaction db, Document own)
    {
        var isPvp = own.GetString("gameType") == Leaderboards.Pvp;
        for (var n = 0; n < Above; n++)
        {
            var (first, second) = ($"above{n}", $"partner{n}");
            var entry = own.Clone();
            entry["score"] = 2 + (n % 1_000);
            entry.GetMap("playerGameDataList.0")?["playerId"] = first;
            if (isPvp)
                entry["playerId"] = first;
            else
                entry.GetMap("playerGameDataList.1")?["playerId"] = second;
            var id = string.Join('_', isPvp ? [own.Id, first] : (string[])[own.Id, first, second]);
            db.Set(Collections.Rankings, id, entry);
        }
    }
}

public sealed class SqliteOwnStandingTests() : OwnStandingTests(database: null);

public sealed class PostgresOwnStandingTests(PostgresCluster cluster)
    : OwnStandingTests(cluster.NewDatabase()), IClassFixture<PostgresCluster>;
