/*
 * Tests how PlayerData and the single hero store are written to a stored document and read back.
 * One test fills a player with distinct values and compares the two written forms; others start
 * from Sparse, a small document with gaps and odd types, to fix the defaults. Damaged documents
 * must throw, because a player read as emptier than it is could later be saved over the real one.
 */
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Player;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Game.Data.Player;

public class PlayerDataTests
{
    private static readonly DateTime Noon = new(2026, 3, 4, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Every_written_value_is_read_back()
    {
        // The values differ from the defaults where they can reveal a loss: active is false, for
        // example, because a document without it reads as true.
        var player = new PlayerData("p1", "facebook", 10007, "Ada", "se", "de")
        {
            skinList = [new(3, 1) { didRead = true, unlockProgressList = { new("Ads", 2) } }],
            funcItemList = ["patron_seal"],
            dailyBoxList =
                [new() { boxId = 1, storeType = "Stone", id = "7", qty = 5, currency = "Coin", cost = 9, createDate = Noon }],
            dailyRewardList =
                [new() { id = 3, type = "basicStone", itemId = "2", qty = 4, didCollect = true, createDate = Noon }],
            newbieLoginRewardList = [new(1) { active = true, didCollect = true, collectDate = Noon }],
            loginBonusRewardList = [new(1) { rewards = [new("Currency", "Gem", 5)], active = true, createDate = Noon }],
            rankArenaRewardList = [new(1) { didCollect = true, createDate = Noon, collectDate = Noon.AddDays(1) }],
            trophyOpenedList = [new(2, 1)],
            rankingPeriodList = [new(9, "weekly", 120, 31), new(8, "weekly", 60, 0)],
            pvpBonus = new() { haveFire = true },
            pvePlay = new(2) { haveFire = true },
            gameEventProfile = new() { point = 40, didInit = true, useDate = Noon },
            active = false,
            didAcceptTerms = true,
            didPurchase = true,
        };
        // Each int property gets its own number (2, 3, 4 and so on), so two swapped fields show up
        // as well as a lost one.
        foreach (var (index, number) in typeof(PlayerData).GetProperties().Where(p => p.PropertyType == typeof(int)).Index())
            number.SetValue(player, index + 2);
        // The chosen deck is one of those the game keeps, or it reads back as the first.
        player.teamTag = UserData.TOTAL_NUMBER_OF_TEAM - 1;
        // Comparing the text of the first writing with that of a second, made after reading,
        // covers the nested lists without naming their fields.
        var written = DocMap.From(player.ToDict());

        Assert.Equal(written.ToString(), DocMap.From(new PlayerData(written).ToDict()).ToString());
        // The skin number is stored as 0 here, not as one of the loop's numbers.
        Assert.Equal(0, written.GetInt("currSkinId"));
        // Found by reflection, so a new property that ToDict leaves out fails here until it is
        // written or added to this list.
        Assert.Equal(["dailySpecialChest", "dailySingleHeroStore"],
            typeof(PlayerData).GetProperties().Select(property => property.Name).Except(written.Keys));
    }

    [Fact]
    public void A_sparse_document_reads_with_defaults_and_sorted_lists()
    {
        var player = new PlayerData(Sparse());

        Assert.Equal((true, 1, -1), (player.active, player.level, player.teamLogic));
        // With no country in the document, both country and region fall back to jp.
        Assert.Equal(("jp", "jp"), (player.countryCode, player.serverRegion));
        // The account type, appleid, is missing from the stored list and is added behind guest.
        Assert.Equal(["guest", "appleid"], player.accounts);
        // Stored in the order 9, 3, 5 by key and sorted by id on reading; the id "9" is text and
        // still counts as a number.
        Assert.Equal([3, 5, 9], player.diceList.Select(dice => dice.id));
        // The stored deck has six entries: the text "1" becomes a number, -1 stays, and the sixth
        // entry is dropped.
        Assert.Equal([1, 2, 3, 4, -1], player.teams[2]);
        Assert.Equal(5, player.pvePlay.count);
        Assert.Null(player.dailySpecialChest);
    }

    /// <summary>
    /// The cases are a null map, a third deck one entry short, a die without its copy count and an
    /// id that is not a number. An empty trophyOpenedList, as in Sparse, is accepted; a null one is
    /// not.
    /// </summary>
    [Theory]
    [InlineData("teams", null)]
    [InlineData("teams", """{ "0": [1, 2, 3, 4, 5], "1": [1, 2, 3, 4, 5], "2": [1, 2, 3, 4] }""")]
    [InlineData("diceList", null)]
    [InlineData("diceList", """{ "0": { "id": 1, "level": 0 } }""")]
    [InlineData("trophyOpenedList", null)]
    [InlineData("skinList", """{ "0": { "id": "one", "level": 0 } }""")]
    public void A_damaged_document_is_refused_rather_than_read_as_an_emptier_player(string field, string? json)
    {
        var document = Sparse();
        document[field] = json is null ? null : DocJson.ParseMap(json);

        Assert.Throws<FormatException>(() => new PlayerData(document));
    }

    [Fact]
    public void The_single_hero_store_remembers_each_offer_and_asks_the_server_for_its_first_date()
    {
        var store = new DailySingleHeroStoreData(4, 0);
        store.UpdatePurchaseRecord(3);
        // Resolve plays the server's part: it puts Noon where ToDict asked for the server's time.
        var stored = DocumentEdits.Resolve(new DocMap { ["dailySingleHeroStore"] = store.ToDict() }, Noon);

        var read = new DailySingleHeroStoreData(stored);

        Assert.Equal([false, false, true], new[] { 1, 2, 3 }.Select(read.CheckItemPurchased));
        Assert.Equal(Noon, read.ToDict()["createDate"]);
    }

    /// <summary>
    /// Parsed anew on each call, so a test may damage its copy without touching the others.
    /// </summary>
    private static DocMap Sparse() => DocJson.ParseMap("""
        {
          "accType": "appleid", "accounts": ["guest"], "trophyOpenedList": {},
          "teams": { "0": [1, 2, 3, 4, 5], "1": [1, 2, 3, 4, 5], "2": ["1", 2, 3, 4, -1, 6] },
          "diceList": {
            "2": { "id": 5, "level": 0, "copy": 0 },
            "0": { "id": "9", "level": 0, "copy": 0 },
            "1": { "id": 3, "level": 0, "copy": 0 }
          }
        }
        """);
}
