using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Services.Rankings;
using Quillbrook.Kit.Hostile;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Server.Functions;

/// <summary>
/// What a battle settles on the other player's record, and what the boards keep of them, whatever that player stored or
/// their game sent: the report is taken, and what is stored can be read by every game.
/// </summary>
public sealed class OtherRecordTests : ServerTest
{
    // The numbers that a lost battle's reports set on the loser's record, beside their standings.
    private static readonly string[] Settled = ["trophyNum", "trophyHighest", "topWave", "coin", "pvpLose", "level", "pvpConsecWin"];

    private readonly TestPlayer master, rival;

    public OtherRecordTests()
    {
        (master, rival) = (Server.NewPlayer(), Server.NewPlayer(new() { ["userName"] = "Rival" }));
        master.Meet(rival);
    }

    public static TheoryData<string, string> StoredValues => [
        .. HostileValues.ForLists.Select(value => new TheoryDataRow<string, string>("rankingPeriodList", value.Name)),
        .. ((string[])["trophyNum", "trophyHighest", "topWave", "coin", "pvpConsecWin", "pvpWin"]).SelectMany(number =>
            HostileValues.ForNumbers.Select(value => new TheoryDataRow<string, string>(number, value.Name))),
    ];

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_lost_battle_is_settled_on_the_other_record_whatever_it_holds(string field, string valueName)
    {
        var given = ValueNamed(field == "rankingPeriodList" ? HostileValues.ForLists : HostileValues.ForNumbers, valueName);
        rival.Set(new DocMap { [field] = DocValue.From(given) });

        var replies = new[]
        {
            master.Call("updateTrophy", new { trophyNum = -20, playerId = rival.Id }),
            master.Call("updateTopWave", new { data = DocJson.ToText(new { playerIds = new[] { master.Id, rival.Id }, topWave = 9 }) }),
            master.Call("updateBattleRecord",
                new { playerId = rival.Id, add = new { coin = 5, pvpLose = 1 }, level = 6, won = false }),
        };

        Assert.All(replies, reply => Assert.Equal(200, reply.GetInt("code")));
        var record = rival.Document;
        Assert.All(Settled, settled => Assert.InRange(Assert.IsType<long>(record[settled]), int.MinValue, int.MaxValue));
        // The level is where the trophy road puts the trophies, whatever the report said.
        var level = TrophyRoad.LevelAt(Server.Services.Remote.List<RemoteTrophyRewardData>(RemoteConfigs.trophy_reward_list),
            record.GetInt("trophyNum"));
        Assert.Equal((level, 0, 1), (record.GetInt("level"), record.GetInt("pvpConsecWin"), record.GetInt("pvpLose")));
        var standings = Assert.IsType<List<object?>>(record["rankingPeriodList"]);
        Assert.All(standings, standing => Assert.IsType<DocMap>(standing));
        var week = Assert.Single(standings.Cast<DocMap>(), standing => standing.GetString("rankingType") == "weekly");
        Assert.Equal((record.GetInt("trophyNum"), 9), (week.GetInt("trophyNum"), week.GetInt("topWave")));
        // A field that no report sets is left as its owner stored it.
        if (field == "pvpWin")
            Assert.True(DocValue.AreEqual(DocValue.From(given), record[field]));
    }

    [Theory]
    // A name and a country are the ones that the other player's record holds, whatever the report sent.
    [InlineData("userName", "65 wide", "Rival")]
    [InlineData("userName", "huge", "Rival")]
    [InlineData("userName", "a number", "Rival")]
    [InlineData("userName", "a list", "Rival")]
    [InlineData("countryCode", "65 wide", "")]
    // The level and the record are the record's too.
    [InlineData("level", "negative", "1")]
    [InlineData("level", "a word", "1")]
    [InlineData("level", "past an int", "1")]
    [InlineData("trophyNum", "the smallest int", "0")]
    [InlineData("trophyNum", "the largest int", "0")]
    // A deck of five, of the game's dice, each shown as "id:class-ups".
    [InlineData("team", "six dice", "1:1 2:1 3:1 4:1 5:1")]
    [InlineData("team", "numbers among dice", "1:1 3:1")]
    [InlineData("team", "unknown dice", "2:1")]
    [InlineData("team", "negative class-ups", "1:0")]
    // An id that is not one, or that is the owner's, names no one.
    [InlineData("playerId", "not an id", "")]
    [InlineData("playerId", "the owner's", "")]
    public void The_boards_keep_the_other_part_of_a_report_cut_to_shape(string field, string sent, string kept)
    {
        var other = DocMap.From(new { playerId = rival.Id, userName = "Rival", level = 3, countryCode = "jp", team = Deck(1, 2) });
        other[field] = DocValue.From(Sent(sent));
        var own = DocMap.From(master.Summary());
        var pair = new List<object?> { own, other };

        Assert.Equal(200, Report(new { gameType = "pvp", playerId = master.Id, playerGameDataList = pair, score = 28 }));
        Assert.Equal(200, Report(new { gameType = "pve", playerId = "", playerGameDataList = pair, score = 12 }));

        var entries = Server.Read(db => db.Find(Query.On(Collections.Rankings)));
        Assert.Equal(4, entries.Count);
        foreach (var entry in entries)
        {
            var read = new RankingData(entry);
            Assert.Equal(master.Summary().userName, read.playerGameDataList[0]!.userName);
            Assert.Equal(kept, Shown(field, read.playerGameDataList[1]!));
        }
    }

    [Theory]
    // The settling game sends the other player's entry with their part as it had it from their game: numbers and dice out of
    // the game's ranges are cut to them. A part out of shape leaves that entry out, as OtherGameReportTests shows.
    [InlineData("level", "the smallest int", "1")]
    [InlineData("level", "negative", "1")]
    [InlineData("trophyNum", "the smallest int", "0")]
    [InlineData("team", "unknown dice", "2:1")]
    [InlineData("team", "negative class-ups", "1:0")]
    public void The_other_players_entry_keeps_their_part_cut_to_shape(string field, string sent, string kept)
    {
        var other = DocMap.From(new { playerId = rival.Id, userName = "Rival", level = 3, countryCode = "jp", team = Deck(1, 2) });
        other[field] = DocValue.From(Sent(sent));
        var pair = new List<object?> { DocMap.From(master.Summary()), other };

        Assert.Equal(200, Report(new { gameType = "pvp", playerId = rival.Id, playerGameDataList = pair, score = -20 }));

        var entries = Server.Read(db => db.Find(Query.On(Collections.Rankings).Where("playerId", rival.Id)));
        Assert.Equal(2, entries.Count);
        Assert.All(entries.Select(entry => new RankingData(entry).playerGameDataList), pair =>
            Assert.Equal((master.Summary().userName, kept), (pair[0]!.userName, Shown(field, pair[1]!))));
    }

    [Fact]
    public void A_board_entry_out_of_shape_costs_no_one_else_their_weekly_reward()
    {
        Assert.Equal(200, master.ReportCoop(rival.Summary(), wave: 12));
        var week = Server.Read(db => db.First(Query.On(Collections.Rankings).Where("rankingType", "weekly")))!.GetInt("periodId");
        // Stored before the boards kept their shape, and above the sound entry.
        Server.Write(db => db.Set(Collections.Rankings, "pve_broken", DocMap.From(new
        {
            gameType = "pve",
            rankingType = "weekly",
            periodId = week,
            score = 99,
            createDate = db.Now,
            playerGameDataList = new List<object?> { 1L, "x" },
        })));

        Server.EndRankingWeek();

        Assert.All(new[] { master, rival }, player => Assert.NotNull(Server.Read(db =>
            db.First(Query.On(Collections.PlayerMails).Where("playerId", player.Id)))));
    }

    private int Report(object entry) => master.Call("saveRanking", new { data = DocJson.ToText(entry) }).GetInt("code");

    private object? Sent(string sent) => sent switch
    {
        "65 wide" => new string('W', 65),
        "128 wide" => new string('W', 128),
        "huge" => HostileValues.HugeText,
        "emoji across the cap" => new string('W', 63) + "😀",
        "six dice" => Deck(1, 2, 3, 4, 5, 6),
        "numbers among dice" => new List<object?> { Deck(1)[0], 7L, "x", Deck(3)[0] },
        "unknown dice" => Deck(0, 2, 49, -1),
        "negative class-ups" => new List<object?> { new { id = 1, level = -4, copy = -2 } },
        "not an id" => "../players",
        "the owner's" => master.Id,
        _ => ValueNamed([.. HostileValues.ForNumbers, .. HostileValues.ForTexts], sent),
    };

    private static List<object?> Deck(params int[] ids) => [.. ids.Select(id => (object?)new { id, level = 1, copy = 0 })];

    // A long run of wide letters as "W" and its length.
    private static string Shown(string field, PlayerGameData read) => field switch
    {
        "userName" when read.userName is ['W', ..] && read.userName.All(letter => letter == 'W') => $"W{read.userName.Length}",
        "userName" => read.userName,
        "countryCode" => read.countryCode,
        "level" => $"{read.level}",
        "trophyNum" => $"{read.trophyNum}",
        "playerId" => read.playerId,
        _ => string.Join(' ', read.team.OfType<PlayerDiceData>().Select(dice => $"{dice.id}:{dice.level}")),
    };

    private static object? ValueNamed((string Name, object? Value)[] values, string name) =>
        values.First(value => value.Name == name).Value;
}
