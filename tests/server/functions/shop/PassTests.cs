/*
 * Checks the pass that a player buys once and collects day by day, along with the grants it pays
 * out. The constructor gives a player known holdings and serves a pass of three days, worth 100,
 * 20 and 3 coins; some tests serve another in its place. Buy takes up the pass and pays day 1 at
 * once, Collect claims a given day, and the shared virtual clock decides which days are open.
 * Balances in the stored document are compared with what the replies say.
 */
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Server.Functions.Shop;

public sealed class PassTests : IDisposable
{
    private readonly VirtualWorld world = new();
    private readonly TestServer server;
    private readonly TestPlayer player;

    public PassTests()
    {
        server = new TestServer(world.Time);
        // The starting values matter to the sums below: 5 coins show whether a reply gives the
        // grant or the balance, and the die with 3 copies shows that a grant adds to what is
        // there.
        player = server.NewPlayer(new DocMap
        {
            ["level"] = 20,
            ["coin"] = 5,
            ["gem"] = 0,
            ["diceList"] = DocMap.Indexed(new[] { new { id = 1, level = 2, copy = 3 } }),
        });
        SetPass([Coins(100)], [Coins(20)], [Coins(3)]);
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_pass_pays_each_day_once_and_can_be_taken_up_again_when_it_is_done()
    {
        // The total is what was granted, 100, and not the new balance of 105.
        Assert.Equal(100, Buy().GetInt("result.totalCoin"));
        // The calls run from left to right: the pass is still held, day 1 was paid on buying, and
        // day 2 has not come.
        Assert.Equal([409, 409, 403], [Code(Buy()), Code(Collect(1)), Code(Collect(2))]);

        world.Time.Advance(TimeSpan.FromDays(30));
        // After 30 days there is still no day 4, while day 3 can be taken before day 2.
        Assert.Equal([403, 200, 409], [Code(Collect(4)), Code(Collect(3)), Code(Collect(3))]);
        // Day 2 is unpaid, so the pass is not done and cannot be bought again until it is
        // collected.
        Assert.Equal([409, 200], [Code(Buy()), Code(Collect(2))]);
        // 5 to start with, then 100, 3 and 20.
        Assert.Equal(128, player.Document.GetInt("coin"));

        var again = Buy();
        Assert.Equal([1], again.GetList<int>("result.playerPass.collectDays"));
        Assert.Equal(1, again.GetInt("result.playerPass.activeDay"));
    }

    [Fact]
    public void Days_turn_at_the_players_midnight()
    {
        Buy();
        world.Time.Advance(TimeSpan.FromHours(6));

        // Taken up at 10:00 UTC; it is now 16:00 there, and 01:00 of the next day nine hours east.
        Assert.Equal([403, 200], [Code(Collect(2)), Code(Collect(2, timezone: 9))]);
        // The list is asked for without a time zone and still shows day 2, the day that was
        // reached in the east.
        Assert.Equal(2, Passes(player).Single().playerPass?.activeDay);
    }

    [Fact]
    public void Simultaneous_claims_pay_once()
    {
        Buy();
        world.Time.Advance(TimeSpan.FromDays(1));

        // ToList makes the eight overlapping calls finish before anything is asserted.
        var codes = Enumerable.Range(0, 8).AsParallel().WithDegreeOfParallelism(8).Select(_ => Code(Collect(2))).ToList();

        Assert.Single(codes, 200);
        // 5 + 100 for day 1 + 20 for day 2, paid once.
        Assert.Equal(125, player.Document.GetInt("coin"));
    }

    [Fact]
    public void A_grant_stores_exactly_what_its_reply_says_and_leaves_zero_totals_out()
    {
        static GameRewardData Dice(int id, int copies) => new("Stone", $"{id}", copies);
        // A single day with five rewards: more copies of an owned die, a new die given twice, and
        // two more rewards.
        SetPass([Dice(1, 4), Dice(30, 2), Dice(30, 1), Dice(999, 1), new("Chest", "Legendary", 1)]);

        var result = Buy().GetMap("result") ?? [];

        var lines = result.GetList<SpellBookReward>("rewards");
        var stored = player.Document.GetList<DocMap>("diceList")
            .Select(dice => (dice.GetInt("id"), dice.GetInt("level"), dice.GetInt("copy")));
        // No coins or gems were granted, so neither total appears among the keys.
        Assert.Equal(["rewards", "playerPass"], result.Keys);
        Assert.Equal([new(1, 4), new(30, 2, isNew: true), new(30, 1)], lines[..3]);
        Assert.Equal(6, lines.Count);
        // An owned die gains all its copies, 3 + 4 = 7. The first copy of a new die goes into
        // owning it, so die 30 keeps 2 + 1 - 1 = 2, and the last three lines leave dice with 0
        // copies.
        Assert.Equal([(1, 2, 7), (30, 0, 2), .. lines[3..].Select(line => (line.id, 0, 0))], stored);
    }

    [Fact]
    public void Books_are_rolled_at_the_players_level()
    {
        SetPass([new GameRewardData("Chest", "Pvp", 2)]);
        // The player is at level 20, for which the last Pvp row of the table is expected to hold.
        var row = server.Services.Remote.List<RemoteChestPackData>(RemoteConfigs.chest_pack_list)
            .Last(row => row.pack == SpellBookType.Pvp);

        var reply = Buy();

        // Two books pay twice the row. The reply leaves out the 5 coins held before, which the
        // document includes.
        Assert.Equal((2 * row.C, 2 * row.G), (reply.GetInt("result.totalCoin"), reply.GetInt("result.totalGem")));
        Assert.Equal((5 + 2 * row.C, 2 * row.G), (player.Document.GetInt("coin"), player.Document.GetInt("gem")));
    }

    [Fact]
    public void Foreign_and_malformed_requests_change_nothing()
    {
        var stranger = server.NewPlayer();
        Buy();
        // Opens day 2, so the stranger's refusals below are not a matter of coming too early.
        world.Time.Advance(TimeSpan.FromDays(1));
        var before = player.Document.ToString();

        (TestPlayer From, string Function, object Fields, int Code)[] requests =
        [
            (player, "buyIapPass", new { }, 400),
            (player, "buyIapPass", new { passId = "one" }, 400),
            (player, "buyIapPass", new { passId = 8 }, 404),
            (player, "collectIapPassReward", new { passId = 1 }, 400),
            (player, "collectIapPassReward", new { passId = 1, day = -1 }, 400),
            (player, "buyDice", new { packId = new[] { 1 } }, 400),
            (player, "buyDice", new { packId = 999 }, 404),
            (stranger, "collectIapPassReward", new { passId = 1, day = 2 }, 404),
            (stranger, "collectIapPassReward", new { passId = 1, day = 2, userId = player.UserId }, 403),
            (stranger, "buyIapPass", new { passId = 1, userId = player.UserId }, 403),
            (stranger, "refreshIapPassList", new { userId = player.UserId }, 403),
            (stranger, "buyDice", new { packId = 1, userId = player.UserId }, 403),
        ];

        // The requests are sent one by one as the assertion enumerates them, hence before the
        // document is compared again.
        Assert.Equal(requests.Select(request => request.Code), requests.Select(r => Code(r.From.Call(r.Function, r.Fields))));
        Assert.Equal(before, player.Document.ToString());
        Assert.Null(Passes(stranger).Single().playerPass);
    }

    [Fact]
    public void A_withdrawn_pass_is_not_sold_but_still_pays_its_holders()
    {
        Buy();
        world.Time.Advance(TimeSpan.FromDays(1));
        // Takes the pass as served and drops the player's own state from it, since this row goes
        // into the table for everyone.
        Serve(Passes(player).Single() with { enable = false, playerPass = null });

        Assert.Equal([404, 200], [Code(server.NewPlayer().Call("buyIapPass", new { passId = 1 })), Code(Collect(2))]);
    }

    private static GameRewardData Coins(int amount) => new("Currency", "Coin", amount);

    private static int Code(DocMap reply) => reply.GetInt("code");

    private static List<RemoteIapPassData> Passes(TestPlayer of) =>
        of.Call("refreshIapPassList").GetList<RemoteIapPassData>("result.passList");

    /// <summary>
    /// Each argument is the rewards of one day, the first being day 1, and their number sets the
    /// length of the pass.
    /// </summary>
    private void SetPass(params GameRewardData[][] days) =>
        Serve(new() { id = 1, enable = true, maxDay = days.Length, rewards = days });

    /// <summary>
    /// Replaces the whole list, so there is just this one pass to be found.
    /// </summary>
    private void Serve(RemoteIapPassData pass) => server.SetRemote(RemoteConfigs.iap_pass_list, Json.Write(new[] { pass }));

    private DocMap Buy() => player.Call("buyIapPass", new { passId = 1, timezone = 0 });

    private DocMap Collect(int day, int timezone = 0) => player.Call("collectIapPassReward", new { passId = 1, day, timezone });
}
