/*
 * Gives a player a stored record with one outdated part, lets the game make an ordinary write
 * beside it, and checks on the server that the write arrived. Each case in Writes joins the stored
 * fields, the write and the check, and the theory picks a case by its name. Many writes wait in
 * UnsentFields before they are sent, so the check comes after that queue is empty. A separate test
 * covers a very long name on the ranking board.
 */
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Services.Player;
using Quillbrook.Game.Services.Rankings;
using Quillbrook.Kit.Hostile;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Game.Services.Player;

/// <summary>
/// A player whose record was stored in a shape that the server no longer takes: a kind of dice since dropped from a deck, a
/// count below 0, an entry of a list that no game writes now. Their game writes its whole decks and lists back, and every
/// such write still lands, with the old parts kept as they were.
/// </summary>
public sealed class EarlierRecordTests : IDisposable
{
    // The most characters of a name that a board keeps.
    private const int BoardNameCap = 64;

    private readonly Client client = Client.SignedIn();

    private static LocalDataManager Store => LocalDataManager.Instance;

    /// <summary>
    /// Only the names go to the theory, which looks the rest up in Writes, so a new case needs
    /// nothing but a new key there.
    /// </summary>
    public static TheoryData<string> Cases => new(Writes.Keys);

    /// <summary>
    /// The dictionary is built again at each access, so cases share no maps. Stored uses dotted
    /// paths: teams.2.4 is the fifth slot of the third deck.
    /// </summary>
    private static Dictionary<string, (DocMap Stored, Action<Client> Write, Func<Document, bool> Landed)> Writes => new()
    {
        ["a deck beside one that holds a dropped kind"] = (
            new() { ["teams.2.4"] = 49 },
            client =>
            {
                (client.Player.teams[0][0], client.Player.teams[0][1]) = (client.Player.teams[0][1], client.Player.teams[0][0]);
                // Swaps the first two dice of deck 0 and then saves every deck, so the dropped
                // kind 49 in deck 2 is sent along with the change.
                client.Await(PlayerService.SaveAllTeams(client.Player));
            },
            stored => stored.GetInt("teams.0.0") == 2 && stored.GetInt("teams.2.4") == 49),
        ["dice and coins beside a dice of copies below 0"] = (
            new() { ["diceList.0.copy"] = -1 },
            _ =>
            {
                // Neither call is awaited. Their changes are sent later, which the test's wait for
                // the unsent fields covers.
                Store.SaveDice(12, level: 0, copies: 3);
                Store.AddCoin(5);
            },
            stored => stored.GetInt("coin") == 5 && stored.GetInt("diceList.0.copy") == -1),
        ["a skin read beside one of a level below 0"] = (
            new() { ["skinList.1"] = new DocMap { ["id"] = 2, ["level"] = -1 } },
            client => client.Await(PlayerService.ReadSkin(client.Player.skinList[0].id)),
            stored => stored.GetBool("skinList.0.didRead") && stored.GetInt("skinList.1.level") == -1),
        ["a step of the road beside one of a track that is not"] = (
            new() { ["trophyOpenedList"] = new List<object?> { new DocMap { ["id"] = 1, ["type"] = 2 } } },
            client => Assert.True(client.Await(Store.AddTrophyOpenedList(2, 0))),
            stored => stored.GetInt("trophyOpenedList.1.id") == 2),
        ["an item beside an empty one"] = (
            new() { ["funcItemList"] = new List<object?> { "" } },
            client =>
            {
                client.Player.funcItemList.Add("pass");
                // The empty entry keeps index 0, so "pass" is expected at index 1.
                client.Await(PlayerService.SaveFuncItemList(client.Player));
            },
            stored => stored.GetString("funcItemList.1") == "pass"),
        ["a linked account and coins beside an empty account"] = (
            new() { ["accounts"] = new List<object?> { "", "guest" } },
            _ =>
            {
                PlayerService.UpdateLinkAcc("apple");
                Store.AddCoin(5);
            },
            stored => stored.GetString("accType") == "apple" && stored.GetInt("coin") == 5),
        ["a deck chosen after a fourth deck was stored as chosen"] = (
            new() { ["teamTag"] = 7 },
            client =>
            {
                // The stored choice of 7 is read as deck 0. The stored value is replaced only once
                // a deck is chosen.
                Assert.Equal(0, client.Player.teamTag);
                client.GoHome();
                client.Await(PlayerService.SaveTeamTag(1));
            },
            stored => stored.GetInt("teamTag") == 1),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_still_saves_a_record_stored_in_a_shape_that_is_now_refused(string name)
    {
        var (stored, write, landed) = Writes[name];
        client.Give(stored);
        write(client);
        // Checking before the queue is empty would read the document too early. A write that is
        // never accepted would end in the time limit.
        client.WaitUntil(() => !UnsentFields.Instance.IsWaiting, seconds: 30, "the unsent fields");

        Assert.True(landed(client.Stored), client.Stored.ToString());
        // A write that was refused and logged fails the case even if the expected value is found.
        Assert.DoesNotContain(client.LogLines, line => line.Text.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_name_stored_long_before_names_were_bounded_still_goes_on_the_boards_cut()
    {
        client.Give(new DocMap { ["userName"] = HostileValues.HugeText });
        // Our summary carries the full name and goes first in the list below, so the board's copy
        // is at playerGameDataList.0.
        var own = Store.GetPlayerGameData(client.Player.teamTag);

        Assert.Equal(200, client.Await(RankingService.SaveRanking("pvp", client.Player.id, [own, client.Server.BotSummary(1)], 30)).Code);
        var entry = client.Server.Read(db => db.Find(Query.On(Collections.Rankings).Where("playerId", client.Player.id))).First();
        var name = entry.GetString("playerGameDataList.0.userName");
        // The start shows that it is still this player's name, the ellipsis that it was cut, and
        // the length that the ellipsis fits within the 64 characters.
        Assert.True(name.StartsWith("WWWWWWWWWW", StringComparison.Ordinal) && name.EndsWith('…') && name.Length <= BoardNameCap, name);
    }

    public void Dispose() => client.Dispose();
}
