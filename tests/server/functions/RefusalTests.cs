/*
 * Compares a text snapshot of the whole store from before a refused request with one from after
 * it. One test calls the discovered cloud functions as a stranger who gives another player's id;
 * the other sends malformed fields in the player's own name. Everything builds the snapshot and
 * Plausible supplies the fields for the first test. A snapshot must be taken after the players are
 * created and before the call, or the comparison would show changes that the request did not make.
 */
using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;
using Quillbrook.Server.Functions;
using Quillbrook.Server.Hosting;

namespace Quillbrook.Tests.Server.Functions;

/// <summary>Whatever a function is asked, a request in another player's name or of the wrong shape leaves the whole store as it was.</summary>
public sealed class RefusalTests : ServerTest
{
    private readonly TestPlayer player, stranger;

    public RefusalTests()
    {
        // Both players hold plenty of gems, so a purchase made in the wrong name cannot be turned
        // down merely for lack of them.
        player = Server.NewPlayer(new() { ["gem"] = 5000, ["coin"] = 5000, ["trophyNum"] = 40 });
        stranger = Server.NewPlayer(new() { ["gem"] = 5000 });
    }

    [Fact]
    public void No_function_acts_in_the_name_of_a_player_who_did_not_call_it()
    {
        var before = Everything();
        // The open functions are left out of the check. The ownDevice pair is still called, but is
        // expected to answer 404 where the others answer 403.
        var (open, ownDevice) = (new[] { "getAppVersion", "getUtcTime" }, new[] { "subscribeNotifTopic", "unsubscribeNotifTopic" });

        // Functions are found by discovery, so a new one is tested without being listed here. It
        // gets Plausible's default fields, and needs a case of its own there if those would be
        // refused for another reason than the name. ToDictionary makes the calls at once, before
        // the second snapshot.
        var answers = Discovery.All<CloudFunction>().Where(function => !open.Contains(function.Name)).ToDictionary(
            function => function.Name,
            function => stranger.Call(function.Name, Plausible(function.Name, userId: player.UserId)).GetInt("code"));

        Assert.All(answers, answer => Assert.Equal(ownDevice.Contains(answer.Key) ? 404 : 403, answer.Value));
        Assert.Equal(before, Everything());
    }

    /// <summary>
    /// Each row gives a function, its fields and the expected code. Some put a sound part beside a
    /// bad one, such as level 3 with 1.5 gems, to show that nothing is applied by halves.
    /// 2147483648 is one past the largest int.
    /// </summary>
    [Theory]
    [InlineData("checkExistUserName", """{ "userName": 7 }""", 400)]
    [InlineData("checkExistUserName", """{ "userName": "" }""", 400)]
    [InlineData("buyCoin", """{ "coinId": [1] }""", 404)]
    [InlineData("buyGem", """{ "gemId": "one" }""", 404)]
    [InlineData("buyFunc", """{ "funcId": 1.5 }""", 404)]
    [InlineData("buyDailyBox", """{ "boxId": "first" }""", 404)]
    [InlineData("buySpellbook", """{ "spellbookType": ["Diamond"] }""", 404)]
    [InlineData("collectSpecialLoginReward", """{ "id": "today", "day": 1 }""", 403)]
    [InlineData("updateTrophy", """{ "trophyNum": "many" }""", 400)]
    [InlineData("updateTrophy", """{ "trophyNum": 5, "playerId": "../players" }""", 404)]
    [InlineData("updateTopWave", """{ "data": "{" }""", 400)]
    [InlineData("updateTopWave", """{ "data": "{\"playerIds\":[],\"topWave\":3}" }""", 400)]
    [InlineData("updateTopWave", """{ "data": "{\"playerIds\":[{\"id\":1}],\"topWave\":3}" }""", 400)]
    [InlineData("subscribeNotifTopic", """{ "pushToken": 7, "topic": "jp" }""", 404)]
    [InlineData("getPlayerQuestReward", """{ "questId": {"id": 1} }""", 400)]
    [InlineData("collectMailReward", """{ "playerMailId": "first" }""", 400)]
    [InlineData("collectIapPassReward", """{ "passId": 1, "day": 1.5 }""", 400)]
    [InlineData("saveGameEventResult", """{ "gameEventId": 1, "gameResult": "best" }""", 400)]
    [InlineData("saveRanking", """{ "data": [1] }""", 400)]
    [InlineData("updateBattleRecord", """{ }""", 400)]
    [InlineData("updateBattleRecord", """{ "add": { "trophyNum": 5 } }""", 400)]
    [InlineData("updateBattleRecord", """{ "add": { "coin": -5 } }""", 400)]
    [InlineData("updateBattleRecord", """{ "add": { "gem": 1.5 }, "level": 3 }""", 400)]
    [InlineData("updateBattleRecord", """{ "add": { "coin": 2147483648 } }""", 400)]
    [InlineData("updateBattleRecord", """{ "level": 2147483648 }""", 400)]
    [InlineData("updateBattleRecord", """{ "level": 0 }""", 400)]
    [InlineData("updateBattleRecord", """{ "level": 21, "won": true }""", 400)]
    [InlineData("updateBattleRecord", """{ "level": 2147483647, "add": { "coin": 5 } }""", 400)]
    [InlineData("updateBattleRecord", """{ "level": "top", "won": true }""", 400)]
    [InlineData("updateBattleRecord", """{ "won": 1 }""", 400)]
    [InlineData("updateBattleRecord", """{ "level": 3, "endedAt": "yesterday" }""", 400)]
    public void A_malformed_request_is_refused_and_changes_nothing(string function, string fields, int code)
    {
        var request = DocJson.ParseMap(fields);
        // The caller's own id is filled in only where the row gives none, so the row with
        // "../players" keeps its bad id and the others fail for their fields alone.
        if (!request.Has("playerId"))
            request["playerId"] = player.Id;
        var before = Everything();

        Assert.Equal(code, player.Call(function, request).GetInt("code"));
        // The code alone would not reveal a function that wrote something before refusing; the
        // equal snapshots do.
        Assert.Equal(before, Everything());
    }

    /// <summary>Fields that would pass in the player's own name, so that only the name can be at fault.</summary>
    private object Plausible(string function, int userId) => function switch
    {
        "checkExistUserName" => new { userId, userName = "Wren" },
        "updateTrophy" => new { userId, playerId = player.Id, trophyNum = 5 },
        "buyCoin" => new { userId, coinId = 1 },
        "buyGem" => new { userId, gemId = 1 },
        "buyFunc" => new { userId, funcId = 1 },
        "buySpellbook" => new { userId, spellbookType = "Diamond" },
        _ => new { userId, playerId = player.Id },
    };

    /// <summary>Every document of every collection, as text.</summary>
    private string Everything()
    {
        // The collection names are read by reflection from the string constants of both classes,
        // so a collection added there joins the snapshot by itself. Ordinal sorting gives two
        // snapshots the same order of collections.
        var collections = typeof(Collections).GetFields().Concat(typeof(PrivateCollections).GetFields())
            .Where(field => field.IsLiteral).Select(field => field.GetRawConstantValue()).OfType<string>().Order(StringComparer.Ordinal);
        // The id is written before each document's text, so a document stored again under another
        // id also counts as a change.
        return Server.Read(db => string.Join('\n', collections.SelectMany(collection => db.Find(Query.On(collection)))
            .Select(document => $"{document.Id} {document}")));
    }
}
