using System.Diagnostics;
using Quillbrook.Kit.Hostile;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Server.Functions;

/// <summary>
/// Every function, called by a signed-in player who sends what they like: no call fails the server, changes a player whom the
/// caller never met, shows what is hidden, or moves a room mate further than a battle does.
/// </summary>
public sealed class HostileCallTests : ServerTest
{
    // What the other players' records hold that no one else may read.
    private const string Secret = "secret-of-the-other-player";

    private static readonly object Missing = new();

    // The fields of each function's request that it reads, "data.x" inside the JSON text of "data", beside the envelope's.
    private static readonly Dictionary<string, string[]> Fields = new()
    {
        ["buyCoin"] = ["coinId"],
        ["buyDailyBox"] = ["boxId"],
        ["buyDice"] = ["packId"],
        ["buyFunc"] = ["funcId"],
        ["buyGem"] = ["gemId"],
        ["buyIapPass"] = ["passId"],
        ["buySpellbook"] = ["spellbookType"],
        ["checkExistUserName"] = ["userName"],
        ["collectIapPassReward"] = ["passId", "day"],
        ["collectMailReward"] = ["playerMailId"],
        ["collectSpecialLoginReward"] = ["id", "day"],
        ["getAppVersion"] = [],
        ["getPlayerQuestBonusReward"] = ["playerId", "questBonusId"],
        ["getPlayerQuestReward"] = ["playerId", "questId"],
        ["getPlayerQuests"] = ["playerId"],
        ["refreshIapPassList"] = [],
        ["refreshPlayerGameEvents"] = [],
        ["refreshPlayerQuest"] = ["playerId", "type"],
        ["refreshSpecialLoginRewards"] = [],
        ["saveGameEventResult"] = ["gameEventId", "gameResult"],
        ["saveRanking"] =
        [
            "data", "data.gameType", "data.playerId", "data.score", "data.playerGameDataList", "data.playerGameDataList.1",
            "data.playerGameDataList.1.playerId", "data.playerGameDataList.1.team", "data.playerGameDataList.1.level",
        ],
        ["sendMail"] = ["data", "data.userIds", "data.rewards"],
        ["sendNotif"] = ["userIds", "notif"],
        ["sendNotifToAll"] = ["notif"],
        ["subscribeNotifTopic"] = ["pushToken", "topic"],
        ["unlockPlayerQuestAndGetReward"] = ["playerId", "data", "data.key", "data.progress"],
        ["unlockPlayerQuests"] = ["playerId", "data", "data.items", "data.items.0", "data.items.0.progress"],
        ["unsubscribeNotifTopic"] = ["pushToken", "topic"],
        ["updateBattleRecord"] = ["playerId", "add", "add.coin", "add.pvpWin", "level", "won", "endedAt"],
        ["updateTopWave"] = ["data", "data.playerIds", "data.topWave"],
        ["updateTrophy"] = ["playerId", "trophyNum"],
    };

    private static readonly string[] Envelope = ["userId", "timestamp", "signature", "timezone", "requestId", "replay"];

    private readonly TestPlayer caller, rival, stranger;

    public HostileCallTests()
    {
        var hidden = new DocMap { ["pushToken"] = Secret, ["deviceInfo"] = Secret, ["gaid"] = Secret, ["trophyNum"] = 300 };
        (caller, rival, stranger) = (Server.NewPlayer(), Server.NewPlayer(hidden), Server.NewPlayer(hidden));
        caller.Meet(rival);
    }

    public static TheoryData<string> Functions => [.. Fields.Keys];

    [Theory]
    [MemberData(nameof(Functions))]
    public void A_call_with_any_field_missing_mistyped_or_out_of_range_is_answered_and_costs_a_stranger_nothing(string function)
    {
        var strangerBefore = StoredOf(stranger);
        var values = HostileValues.All.Select(value => (object?)value.Value).Concat(
        [
            caller.Id, rival.Id, stranger.Id, "bot-1001", "nobody", "", (long)rival.UserId, (long)stranger.UserId, 1001L, 9L,
            Missing,
        ]);

        foreach (var field in Fields[function].Concat(Envelope))
        {
            foreach (var value in values)
            {
                var request = Request(function);
                // The envelope's fields are sent whatever the test gives, so one left out is sent as null.
                Put(request, field, ReferenceEquals(value, Missing) && Envelope.Contains(field) ? null : value);
                // A fault of the server fails the call with its cause.
                var reply = caller.Call(function, WithDataAsText(request));
                Assert.DoesNotContain(Secret, reply.ToString(), StringComparison.Ordinal);
            }
        }

        Assert.Equal(strangerBefore, StoredOf(stranger));
    }

    public static TheoryData<string, int> BeyondOneBattle => new()
    {
        { "updateTrophy", TrophyPay.LargestWin + 1 },
        { "updateTrophy", int.MaxValue },
        { "saveRanking", TrophyPay.LargestWin + 1 },
        { "saveRanking", int.MaxValue },
        { "updateTopWave", CoopReach.LastWave + 1 },
        { "updateTopWave", int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(BeyondOneBattle))]
    public void A_room_mate_is_never_moved_further_than_a_battle_goes(string function, int amount)
    {
        Assert.Equal(400, ReportWin(function, amount));

        var record = rival.Document;
        Assert.Equal((300, 0, 0), (record.GetInt("trophyNum"), record.GetInt("trophyHighest"), record.GetInt("topWave")));
        Assert.Empty(Server.Read(db => db.Find(Query.On(Collections.Rankings))));
        // The battle that the rooms shared is still there to be settled as it went.
        Assert.Equal(200, ReportWin(function, 30));
    }

    public static TheoryData<string, string> LongLists => new()
    {
        { "saveRanking", "summaries" },
        { "saveRanking", "a team" },
        { "updateTopWave", "players" },
        { "unlockPlayerQuests", "reports" },
        { "unlockPlayerQuests", "empty reports" },
    };

    [Theory]
    [MemberData(nameof(LongLists))]
    public async Task A_long_list_in_a_report_holds_the_other_players_writes_for_no_time(string function, string list)
    {
        // A body as large as the server takes, of entries that are quick to send and slow to read.
        var data = list switch
        {
            "summaries" => DocJson.ToText(new { gameType = "pvp", playerId = caller.Id, score = 1, playerGameDataList = Many(new { }) }),
            "a team" => DocJson.ToText(new
            {
                gameType = "pvp",
                playerId = caller.Id,
                score = 1,
                playerGameDataList = new object[] { caller.Summary(), new { playerId = rival.Id, team = Many(new { id = 1 }) } },
            }),
            "players" => DocJson.ToText(new { topWave = 1, playerIds = Many(new { }) }),
            "reports" => DocJson.ToText(new { items = Many(new { key = "PvpWin", type = "", progress = 1 }) }),
            _ => DocJson.ToText(new { items = Many(new { }) }),
        };

        // A call that holds the writes holds them every time; a busy machine may delay one write now and then, so of three
        // tries one must show them free.
        var tries = new List<string>();
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var (watch, paused) = (Stopwatch.StartNew(), GC.GetTotalPauseDuration());
            var call = Task.Run(() => caller.Call(function, new { data }), TestContext.Current.CancellationToken);
            // Every write waits for the one before it, so one that waits long shows how long the call held them all.
            var longestWait = TimeSpan.Zero;
            while (!call.IsCompleted)
            {
                var wait = Stopwatch.StartNew();
                Server.Write(db => db.Now);
                longestWait = wait.Elapsed > longestWait ? wait.Elapsed : longestWait;
            }

            Assert.NotEqual(413, (await call).GetInt("code"));
            var (took, collecting) = (watch.Elapsed, GC.GetTotalPauseDuration() - paused);
            // A collection stops every thread, whether or not it holds the writes.
            if (longestWait - collecting < (took / 3) + TimeSpan.FromMilliseconds(10))
                return;
            tries.Add($"the writes waited {longestWait} of the call's {took}, {collecting} of it collecting");
        }

        Assert.Fail(string.Join("; ", tries));
    }

    [Fact]
    public void A_request_id_is_remembered_for_its_own_account_only()
    {
        var other = Server.NewPlayer(new() { ["trophyNum"] = 700 });
        DocMap Own(TestPlayer player, string requestId, bool replay = false) => player.Call("updateTrophy", new
        {
            trophyNum = 10,
            playerId = player.Id,
            requestId,
            replay,
        });

        var first = Own(caller, "r1");
        // Another account's call with the same id runs, and its answer is its own.
        Assert.Equal(710, Own(other, "r1").GetInt("result.trophyNum"));
        Assert.Equal(first.ToString(), Own(caller, "r1", replay: true).ToString());
        // Another account that asks for an answer that it never had is told that nothing was done, and blocks no one.
        Assert.Equal(404, Own(other, "r2", replay: true).GetInt("code"));
        Assert.Equal(20, Own(caller, "r2").GetInt("result.trophyNum"));
    }

    private int ReportWin(string function, int amount) => (function switch
    {
        "updateTrophy" => caller.Call(function, new { trophyNum = amount, playerId = rival.Id }),
        "updateTopWave" => caller.Call(function, new
        {
            data = DocJson.ToText(new { playerIds = new[] { caller.Id, rival.Id }, topWave = amount }),
        }),
        _ => caller.Call(function, new
        {
            data = DocJson.ToText(new
            {
                gameType = "pvp",
                playerId = rival.Id,
                score = amount,
                playerGameDataList = new object[] { caller.Summary(), rival.Summary() },
            }),
        }),
    }).GetInt("code");

    // Everything stored about a player: their record, and every private record under their id.
    private string StoredOf(TestPlayer player) => Server.Read(db => string.Join('\n',
        new[] { Collections.Players, Collections.Rankings, Collections.PlayerMails, Collections.PlayerGameEvents }
            .SelectMany(collection => db.Find(Query.On(collection)))
            .Where(document => document.Id.Contains(player.Id, StringComparison.Ordinal)
                || document.GetString("playerId") == player.Id)
            .Select(document => DocJson.ToText(document))));

    private DocMap Request(string function) => function switch
    {
        "buyCoin" => DocMap.From(new { coinId = 1 }),
        "buyGem" => DocMap.From(new { gemId = 1 }),
        "buyFunc" => DocMap.From(new { funcId = 1 }),
        "buyIapPass" or "collectIapPassReward" => DocMap.From(new { passId = 1, day = 1 }),
        "buySpellbook" => DocMap.From(new { spellbookType = "Basic" }),
        "checkExistUserName" => DocMap.From(new { userName = "Someone" }),
        "getPlayerQuests" or "getPlayerQuestReward" or "getPlayerQuestBonusReward" or "refreshPlayerQuest" =>
            DocMap.From(new { playerId = caller.Id, questId = 1, questBonusId = 1, type = "daily" }),
        "unlockPlayerQuests" => DocMap.From(new
        {
            playerId = rival.Id,
            data = new { items = new[] { new { key = "PvpWin", type = "", progress = 1, progressType = "" } } },
        }),
        "unlockPlayerQuestAndGetReward" => DocMap.From(new
        {
            playerId = caller.Id,
            data = QuestUnlockData.WatchedQuestAd,
        }),
        "saveGameEventResult" => DocMap.From(new { gameEventId = 1, gameResult = 5.0 }),
        "saveRanking" => DocMap.From(new
        {
            data = new { gameType = "pvp", playerId = rival.Id, score = 10, playerGameDataList = new[] { caller.Summary(), rival.Summary() } },
        }),
        "sendMail" => DocMap.From(new
        {
            data = new
            {
                userIds = new[] { stranger.UserId },
                title = "Hello",
                rewards = new[] { new { type = "Currency", itemId = "Gem", qty = 5 } },
            },
        }),
        "sendNotif" or "sendNotifToAll" => DocMap.From(new { userIds = new[] { stranger.UserId }, notif = new { title = "Hello" } }),
        "updateBattleRecord" => DocMap.From(new { playerId = rival.Id, add = new { coin = 5, pvpWin = 1 }, level = 2, won = true }),
        "updateTopWave" => DocMap.From(new { data = new { playerIds = new[] { caller.Id, rival.Id }, topWave = 3 } }),
        "updateTrophy" => DocMap.From(new { playerId = rival.Id, trophyNum = 10 }),
        _ => [],
    };

    // Sets a field by its dotted path, through maps and lists, or takes it out.
    private static void Put(DocMap request, string path, object? value)
    {
        var keys = path.Split('.');
        object? parent = request;
        foreach (var key in keys[..^1])
        {
            parent = parent switch
            {
                DocMap map => map[key] ??= new DocMap(),
                List<object?> list when int.Parse(key) < list.Count => list[int.Parse(key)],
                _ => null,
            };
        }

        var isMissing = ReferenceEquals(value, Missing);
        switch (parent)
        {
            case DocMap map when isMissing:
                map.Remove(keys[^1]);
                break;
            case DocMap map:
                map[keys[^1]] = DocValue.From(value);
                break;
            case List<object?> list when int.Parse(keys[^1]) < list.Count:
                list[int.Parse(keys[^1])] = isMissing ? null : DocValue.From(value);
                break;
        }
    }

    // The game sends its reports as JSON text in "data".
    private static DocMap WithDataAsText(DocMap request)
    {
        if (request.GetMap("data") is { } data)
            request["data"] = DocJson.ToText(data);
        return request;
    }

    // As many as a body that the server takes holds, inside the text of "data".
    private static List<object> Many(object entry)
    {
        var size = DocJson.ToText(DocJson.ToText(entry)).Length - 1;
        return [.. Enumerable.Repeat(entry, 900_000 / size)];
    }
}
