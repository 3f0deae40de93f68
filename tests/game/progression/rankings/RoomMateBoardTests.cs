/*
 * Checks what the server keeps of a battle that one player's game reports for another. The first
 * test sends reports with one made-up field of the player and compares the stored entries and the
 * page with the player's record. The second puts two clients in a room through ShareRoom, then
 * reports co-op waves and checks how far they count. Mate, partner and player share one server, so
 * what one reports the other can read. With two clients in play, the one about to act is first
 * made current.
 */
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Home;
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Game.Progression.Rankings;
using Quillbrook.Game.Services.Player;
using Quillbrook.Game.Services.Rankings;
using Quillbrook.Kit.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Rooms;
using Quillbrook.Rules;
using Quillbrook.Server.Accounts;
using static Quillbrook.Game.Progression.Rankings.RankingPage;

namespace Quillbrook.Tests.Game.Progression.Rankings;

/// <summary>
/// A room mate's modified game reports the battle for the player, with the player's part made up: the boards show the player
/// as their own record has them, in the other player's game too.
/// </summary>
public sealed class RoomMateBoardTests : IDisposable
{
    // The player's record: a name, a country, a level, wins, and five dice at the class-ups that they have.
    private static readonly int[] Held = [3, 0, 1, 0, 0];

    /// <summary>
    /// Held gives the class-ups of dice 1 to 5 in order: die 1 has three, die 3 has one, the others
    /// none. The expected decks below follow from these numbers.
    /// </summary>
    private readonly Client player = Client.SignedIn(fields: new()
    {
        ["userName"] = "Ada",
        ["countryCode"] = "gb",
        ["level"] = 5,
        ["pvpWin"] = 12,
        ["diceList"] = DocValue.From(Held.Select((level, index) => new PlayerDiceData(index + 1, level, 2)).ToList()),
    });

    private readonly TestPlayer mate;

    public RoomMateBoardTests()
    {
        mate = player.Server.NewPlayer(new() { ["userName"] = "Mate", ["countryCode"] = "jp" });
        // Puts a PvP and a co-op battle between the two on the server's record before the mate
        // reports either.
        player.Server.Write(db =>
        {
            Encounters.Begin(db, mate.Id, player.Player.id, SharedBattle.PaidPvp, mate.Id);
            Encounters.Begin(db, mate.Id, player.Player.id, SharedBattle.Coop, mate.Id);
        });
    }

    public void Dispose() => player.Dispose();

    /// <summary>
    /// The first string picks the field to falsify. The second picks the value only for userName
    /// and team; for the other fields it merely names the case. A field without an arm of its own
    /// in the test's switch is handled as team.
    /// </summary>
    public static TheoryData<string, string> Claims => [
        ("userName", "control characters"),
        ("userName", "forty marks"),
        ("userName", "another player's"),
        ("userName", "long"),
        ("countryCode", "another country"),
        ("level", "a beginner's"),
        ("pvpWin", "none"),
        ("team", "dice at level 99"),
        ("team", "dice that the player lacks"),
    ];

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_room_mates_report_shows_the_player_on_the_boards_as_their_record_has_them(string field, string claim)
    {
        // Starts from the player's true summary with a deck that they could field, so that each
        // case is false in one field only.
        var made = RankingReports.Summary(player.Stored) with { team = Deck((1, 0), (2, 0), (3, 0)) };
        made = field switch
        {
            "userName" => made with { userName = Claimed(claim) },
            "countryCode" => made with { countryCode = "jp" },
            "level" => made with { level = 1 },
            "pvpWin" => made with { pvpWin = 0 },
            _ => made with
            {
                team = claim == "dice at level 99" ? Deck((1, 99), (2, 99), (3, 99)) : Deck((1, 0), (48, 4), (3, 0)),
            },
        };
        var own = RankingReports.Summary(mate.Document);

        // The PvP report names the player as the one it is for, while the co-op report leaves that
        // id empty because the score belongs to the pair. Both list the player second, which is
        // why index 1 is read below.
        Assert.Equal(200, mate.Report(new RankingData("pvp", made.playerId, [own, made], 20)));
        Assert.Equal(200, mate.Report(new RankingData("pve", "", [own, made], 9)));

        // A die is shown at the lower of the claimed and the held level, and one not held is left
        // out. Claims of 99 become 3, 0 and 1; die 48 disappears; die 1 claimed at 0 stays at 0
        // although the player has it at 3.
        var deck = claim switch
        {
            "dice that the player lacks" => "1:0 3:0",
            "dice at level 99" => "1:3 2:0 3:1",
            _ => "1:0 2:0 3:0",
        };
        var entries = player.Server.Read(db => db.Find(Query.On(Collections.Rankings)))
            .ConvertAll(entry => new RankingData(entry));
        // Each of the two reports makes two entries.
        Assert.Equal(4, entries.Count);
        Assert.All(entries, entry => Assert.Equal(("Ada", "gb", 5, 12, deck), Face(entry.playerGameDataList[1]!)));

        player.GoHome().OpenPage(PageTag.Ranking);
        player.Settle();
        var page = player.Home.rankingPage;
        Assert.Equal(("Ada", "gb", 5, 12, deck), Face(Assert.Single(page.pvpContainer.dataList).player.Summary));
        page.SetRanking(RankContentType.PVE_WEEKLY_NOW);
        player.Settle();
        var pair = Assert.Single(page.pveContainer.dataList).players;
        // The pair keeps the order of the report, with the reporting mate first.
        Assert.Equal([("Mate", "jp"), ("Ada", "gb")], pair.Select(side => (side.Summary.userName, side.Summary.countryCode)));
    }

    [Fact]
    public void A_room_mates_coop_wave_for_the_player_is_held_to_what_their_time_in_the_room_can_reach()
    {
        // A second client in the same world, so that one clock and one room network serve both.
        using var partner = player.Neighbour().SignIn(new DocMap { ["userName"] = "Partner" });
        var room = new RoomOptions(2, TimeSpan.FromMinutes(2), [], new() { [NetworkData.GAME_MODE_KEY] = GameMode.PVE });
        ShareRoom(partner, room, together: TimeSpan.FromSeconds(177.5));
        var pair = new List<PlayerGameData> { RankingReports.Summary(partner.Stored), RankingReports.Summary(player.Stored) };

        // Three hours after the player left, the partner's game reports the pair's battle at the last wave.
        player.World!.Time.Advance(TimeSpan.FromHours(3));
        partner.App.MakeCurrent();
        // The report is answered with 200 although its wave is out of reach: the wave is lowered,
        // not refused.
        Assert.Equal(200, partner.Await(RankingService.SaveRanking("pve", "", pair, CoopReach.LastWave)).Code);
        Assert.True(partner.Await(PlayerService.UpdateTopWave([partner.Player.id, player.Player.id], CoopReach.LastWave)));

        // Some three minutes hold no more than wave 39, even at the least time that a wave can take.
        Assert.Equal((39, CoopReach.LastWave), (player.Stored.GetInt("topWave"), partner.Stored.GetInt("topWave")));
        // The pair's entries take the lowered wave too, although the partner's own record keeps
        // the claimed one.
        Assert.Equal([39, 39], Scores());

        // An hour together reaches far beyond what the game's battles reach, and the pair's honest best replaces the made-up one.
        ShareRoom(partner, room, together: TimeSpan.FromHours(1));
        partner.App.MakeCurrent();
        Assert.Equal(200, partner.Await(RankingService.SaveRanking("pve", "", pair, 240)).Code);
        Assert.Equal([240, 240], Scores());

        player.App.MakeCurrent();
        player.GoHome().OpenPage(PageTag.Ranking);
        player.Settle();
        player.Home.rankingPage.SetRanking(RankContentType.PVE_WEEKLY_NOW);
        player.Settle();
        Assert.Equal(240, Assert.Single(player.Home.rankingPage.pveContainer.dataList).numberOfWave);
    }

    // The player makes a room and the partner joins it; after a while the player leaves it, and so does the partner.
    private void ShareRoom(Client partner, RoomOptions room, TimeSpan together)
    {
        // Each client is made current before it connects, since both run in one process.
        foreach (var client in (Client[])[player, partner])
        {
            client.App.MakeCurrent();
            Rooms(client).Connect();
            client.WaitUntil(() => Rooms(client).IsConnected);
        }
        // The room must exist before the partner can join it by name.
        Rooms(player).CreateRoom("den", room);
        player.WaitUntil(() => Rooms(player).InRoom);
        Rooms(partner).JoinRoom("den");
        partner.WaitUntil(() => Rooms(partner).InRoom);
        // Both report the game and the team as loaded before the start time is set. DeliverAll
        // passes the changes on to the other client.
        foreach (var client in (Client[])[player, partner])
        {
            Rooms(client).SetPlayerProperties(
                new() { [NetworkData.PLAYER_DID_LOAD_GAME] = true, [NetworkData.PLAYER_DID_LOAD_TEAM] = true });
            TestRoomNetwork.DeliverAll(client.World!);
        }
        player.App.MakeCurrent();
        Rooms(player).SetRoomProperty(NetworkData.ROOM_START_TIME, Rooms(player).ServerTime);
        TestRoomNetwork.DeliverAll(player.World!);
        // The time together runs only once the partner has seen the start, so both take part in
        // the whole of it.
        partner.WaitUntil(() => Rooms(partner).Room?.Properties.ContainsKey(NetworkData.ROOM_START_TIME) == true);
        player.RunFor((float)together.TotalSeconds);
        // The player leaves first, and the delivery lets the partner's side learn of it before the
        // partner leaves as well.
        foreach (var client in (Client[])[player, partner])
        {
            Rooms(client).LeaveRoom();
            client.WaitUntil(() => !Rooms(client).InRoom);
            TestRoomNetwork.DeliverAll(client.World!);
        }
    }

    private static RoomClient Rooms(Client client) => client.App.Singleton<RoomClient>();

    /// <summary>
    /// Reads the co-op entries only. Both are expected to hold the same score, so the order in
    /// which they are found does not matter.
    /// </summary>
    private List<int> Scores() => player.Server.Read(db => db.Find(Query.On(Collections.Rankings).Where("gameType", "pve")))
        .ConvertAll(entry => entry.GetInt("score"));

    /// <summary>
    /// The names are a null character, a line break and a right-to-left override within "Ada", one
    /// letter under forty combining accents, the mate's own name, and 64 letters for the remaining
    /// case.
    /// </summary>
    private static string Claimed(string claim) => claim switch
    {
        "control characters" => "Ad\u0000a\n\u202e",
        "forty marks" => "A" + new string('\u0301', 40),
        "another player's" => "Mate",
        _ => new string('W', 64),
    };

    private static PlayerDiceData[] Deck(params (int Id, int Level)[] dice) =>
        [.. dice.Select(each => new PlayerDiceData(each.Id, each.Level, 0))];

    /// <summary>
    /// Gathers the compared fields in one value, with the deck as text such as "1:3 2:0 3:1".
    /// OfType passes over empty slots in the team.
    /// </summary>
    private static (string, string, int, int, string) Face(PlayerGameData summary) =>
        (summary.userName, summary.countryCode, summary.level, summary.pvpWin,
            string.Join(' ', summary.team.OfType<PlayerDiceData>().Select(dice => $"{dice.id}:{dice.level}")));
}
