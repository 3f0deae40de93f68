using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Home;
using Quillbrook.Game.Progression.Rankings;
using Quillbrook.Game.Services.Rankings;
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Accounts;
using static Quillbrook.Game.Progression.Rankings.RankingPage;

namespace Quillbrook.Tests.Game.Progression.Rankings;

/// <summary>
/// A room mate's modified game reports the battle for the player, with the player's part made up: the boards show the player
/// as their own record has them, in the other player's game too.
/// </summary>
public sealed class RoomMateBoardTests : IDisposable
{
    // The player's record: a name, a country, and five dice at the class-ups that they have.
    private static readonly int[] Held = [3, 0, 1, 0, 0];

    private readonly Client player = Client.SignedIn(fields: new()
    {
        ["userName"] = "Ada",
        ["countryCode"] = "gb",
        ["diceList"] = DocValue.From(Held.Select((level, index) => new PlayerDiceData(index + 1, level, 2)).ToList()),
    });

    private readonly TestPlayer mate;

    public RoomMateBoardTests()
    {
        mate = player.Server.NewPlayer(new() { ["userName"] = "Mate", ["countryCode"] = "jp" });
        player.Server.Write(db => Encounters.Record(db, mate.Id, player.Player.id));
    }

    public void Dispose() => player.Dispose();

    public static TheoryData<string, string> Claims => [
        ("userName", "control characters"),
        ("userName", "forty marks"),
        ("userName", "another player's"),
        ("userName", "long"),
        ("countryCode", "another country"),
        ("team", "dice at level 99"),
        ("team", "dice that the player lacks"),
    ];

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_room_mates_report_shows_the_player_on_the_boards_as_their_record_has_them(string field, string claim)
    {
        var made = RankingReports.Summary(player.Stored) with { team = Deck((1, 0), (2, 0), (3, 0)) };
        made = field switch
        {
            "userName" => made with { userName = Claimed(claim) },
            "countryCode" => made with { countryCode = "jp" },
            _ => made with { team = claim == "dice at level 99" ? Deck((1, 99), (2, 99), (3, 99)) : Deck((1, 0), (48, 4), (3, 0)) },
        };
        var own = RankingReports.Summary(mate.Document);

        Assert.Equal(200, mate.Report(new RankingData("pvp", made.playerId, [own, made], 20)));
        Assert.Equal(200, mate.Report(new RankingData("pve", "", [own, made], 9)));

        var deck = claim == "dice that the player lacks" ? "1:0 3:0" : claim == "dice at level 99" ? "1:3 2:0 3:1" : "1:0 2:0 3:0";
        var entries = player.Server.Read(db => db.Find(Query.On(Collections.Rankings))).ConvertAll(entry => new RankingData(entry));
        Assert.Equal(4, entries.Count);
        Assert.All(entries, entry => Assert.Equal(("Ada", "gb", deck), Face(entry.playerGameDataList[1]!)));

        player.GoHome().OpenPage(PageTag.Ranking);
        player.Settle();
        var page = player.Home.rankingPage;
        Assert.Equal(("Ada", "gb", deck), Face(Assert.Single(page.pvpContainer.dataList).player.Summary));
        page.SetRanking(RankContentType.PVE_WEEKLY_NOW);
        player.Settle();
        var pair = Assert.Single(page.pveContainer.dataList).players;
        Assert.Equal([("Mate", "jp"), ("Ada", "gb")], pair.Select(side => (side.Summary.userName, side.Summary.countryCode)));
    }

    private static string Claimed(string claim) => claim switch
    {
        "control characters" => "Ad\u0000a\n\u202e",
        "forty marks" => "A" + new string('\u0301', 40),
        "another player's" => "Mate",
        _ => new string('W', 64),
    };

    private static PlayerDiceData[] Deck(params (int Id, int Level)[] dice) => [.. dice.Select(d => new PlayerDiceData(d.Id, d.Level, 0))];

    private static (string, string, string) Face(PlayerGameData summary) => (summary.userName, summary.countryCode,
        string.Join(' ', summary.team.OfType<PlayerDiceData>().Select(dice => $"{dice.id}:{dice.level}")));
}
