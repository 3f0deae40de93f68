/*
 * Checks which changes to a player reach the stored document, and what is left of them when the
 * server is away or refuses. Changes enter through LocalDataManager or directly through
 * PlayerService, and the results are read from Me, the player in memory, and from Stored, the
 * server's document. Some saves of LocalDataManager are not awaited here, so a test lets the host
 * settle or waits for a value before it reads Stored. Stopping and starting the server between
 * calls separates what is carried over from what is dropped.
 */
using Quillbrook.Game.Data;
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Services.Player;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Services.Player;

public class SavingTests : SignedInPlayerTest
{
    private static LocalDataManager Store => LocalDataManager.Instance;

    [Fact]
    public void Balances_are_never_overdrawn_and_a_burst_of_saves_ends_on_the_last()
    {
        var answers = new List<bool>();
        // Twenty additions of 5 make 100 coins, all asked for before the host is left to settle.
        for (var i = 0; i < 20; i++)
            Store.AddCoin(5);
        Store.AddGem(40);
        // 50 is more than the 40 gems held, so nothing is taken, and the next call leaves 40 - 15
        // = 25.
        Store.UseGem(50);
        Store.UseGem(15);
        // 101 is one more than the balance and is answered false. The 30 after it is answered true
        // and leaves 70.
        Store.UseCoin(101, answers.Add);
        Store.UseCoin(30, answers.Add);
        Host.Settle();

        Assert.Equal([false, true], answers);
        Assert.Equal((70, 25, 70, 25), (Me.coin, Me.gem, Stored.GetInt("coin"), Stored.GetInt("gem")));
    }

    [Fact]
    public void Coins_that_could_not_be_saved_go_out_with_the_next_save()
    {
        Server.Stop();
        Store.AddCoin(10);
        Host.Settle();
        // Called directly, the service throws and its 30 coins are dropped. The 10 added through
        // Store stay in memory, so the next save brings 10 + 1 = 11 and not 41.
        Assert.Throws<BackendException>(() => Host.Await(PlayerService.AddCoin(30)));
        Server.Start();
        Store.AddCoin(1);
        Host.WaitUntil(() => Stored.GetInt("coin") == 11);

        Assert.Contains(Host.LogLines, line => line.Text.Contains("Saving coin failed"));
    }

    [Fact]
    public void Coins_spent_while_the_server_is_away_are_taken_when_it_is_back()
    {
        Given(new() { ["coin"] = 100 });
        var answers = new List<bool>();
        Server.Stop();
        // The answer is false because the save fails, but the 30 coins are still owed.
        Store.UseCoin(30, answers.Add);
        Host.Settle();
        Server.Start();
        // The server still holds 100 at this point, and reading it must not undo the spending:
        // both sides end on 70.
        Host.Await(PlayerService.RefreshPlayerData());
        Host.WaitUntil(() => Stored.GetInt("coin") == 70);

        Assert.Equal((false, 70), (Assert.Single(answers), Me.coin));
        Assert.Contains(Host.LogLines, line => line.Text.Contains("UseCoin failed"));
    }

    [Fact]
    public void A_purchase_is_charged_after_the_saves_that_came_before_it()
    {
        Store.AddGem(100);
        // The 100 gems have to be stored before this purchase is charged, or it would be refused
        // for lack of gems.
        Assert.Equal(200, Host.Await(PlayerService.BuySpellbook(Me.userId, "Basic")).Code);
        Assert.Equal(200, Host.Await(PlayerService.BuyCoin(Me.userId, 1)));
        // The first two purchases use up the 100 gems between them, so the same pack is now
        // refused with 402.
        Assert.Equal(402, Host.Await(PlayerService.BuyCoin(Me.userId, 1)));
        // These calls change the stored balance and leave the one in memory at 100.
        Assert.Equal((0, 1000, 100), (Stored.GetInt("gem"), Stored.GetInt("coin"), Me.gem));

        Server.Stop();
        // An unreachable server comes back as status 500 here, where AddCoin throws.
        Assert.Equal(500, Host.Await(PlayerService.BuyGem(Me.userId, 1)));
    }

    [Fact]
    public void Dice_and_decks_come_back_but_a_deck_with_dice_0_is_not_stored()
    {
        Store.SaveDice(12, level: 2, copies: 7);
        Store.SaveDice(3, level: 2, copies: 7);
        (Me.teamTag, Me.teams[1]) = (1, [12, -1, 3, 4, 5]);
        Host.Await(PlayerService.SaveAllTeams(Me));
        (Me.teamTag, Me.teams[2]) = (2, [1, 0, 3, 4, 5]);
        // The 0 in deck 2 stops this save, tag included: after the refresh the tag is 1 and deck 2
        // has its former dice. The -1 in deck 1 is accepted.
        Host.Await(PlayerService.SaveAllTeams(Me));
        Host.Await(PlayerService.UpdateTopTeamRate(40));
        // 39 is below the stored 40, so the best rate stays.
        Host.Await(PlayerService.UpdateTopTeamRate(39));
        Host.Await(PlayerService.RefreshPlayerData());

        // The dice come back by id and not in the order of saving. Dice 12 keeps its copies but
        // returns at level 0.
        Assert.Equal([new(3, 2, 7), new(12, 0, 7)], Me.diceList.Where(dice => dice.copy > 0));
        Assert.Equal([[1, 2, 3, 4, 5], [12, -1, 3, 4, 5], [1, 2, 3, 4, 5]], Me.teams);
        Assert.Equal((1, 40), (Me.teamTag, Me.topTeamRate));
    }

    [Fact]
    public void A_step_of_the_trophy_road_is_claimed_once_on_each_track_and_not_at_all_while_offline()
    {
        // A claim is identified by step and track together: the repeat of (3, 1) is refused, while
        // (3, 0) is a new one.
        Assert.Equal([true, false, true, true], new[] { Claim(3, 1), Claim(3, 1), Claim(3, 0), Claim(2, 0) });
        Assert.Equal([new(2, 0), new(3, 1), new(3, 0)], new PlayerData(Stored).trophyOpenedList);

        Server.Stop();
        // The refused claim must leave no mark in memory, since the same claim has to succeed once
        // the server is back.
        Assert.False(Claim(4, 0));
        Server.Start();
        Assert.True(Claim(4, 0));

        bool Claim(int id, int track) => Host.Await(Store.AddTrophyOpenedList(id, track));
    }

    [Fact]
    public void Skins_are_listed_from_the_table_and_worn_only_once_unlocked()
    {
        var skins = RemoteDataManager.Instance.remoteSkinList.Where(row => row.active).ToList();
        var forAds = skins.First(row => row.unlockRules.Exists(rule => rule.type == "Ads")).id;
        Host.Await(PlayerService.RefreshSkinList());
        // The two ads raise one counter to 2, and the unknown rule adds no counter of its own.
        foreach (var rule in new[] { "Ads", "Ads", "NoSuchRule" })
            Host.Await(PlayerService.UnlockSkinProgress(forAds, rule));
        // Progress alone does not unlock the skin, so the player keeps wearing skin 0.
        Host.Await(PlayerService.SwitchSkin(forAds));
        Assert.Equal(0, Me.currSkinId);

        Host.Await(PlayerService.UnlockSkin(forAds));
        Host.Await(PlayerService.SwitchSkin(forAds));
        Host.Await(PlayerService.RefreshPlayerData());

        Assert.Equal(skins.Select(row => row.id), Me.skinList.Select(skin => skin.id));
        // Skin 0 has a level without being unlocked here, and UnlockSkin gives one to the other.
        Assert.Equal([0, forAds], Me.skinList.Where(skin => skin.level > 0).Select(skin => skin.id));
        var counter = Assert.Single(Me.skinList.SelectMany(skin => skin.unlockProgressList));
        Assert.Equal(("Ads", 2), (counter.type, counter.value));
        Assert.Equal(forAds, Me.currSkinId);
    }

    [Fact]
    public void Reading_a_skin_marks_that_skin_whatever_the_stored_order()
    {
        // Skin 5 is stored at position 0 and skin 0 at position 2, so code that took an id for a
        // position would miss the right entry.
        Given(new() { ["skinList"] = StoredMap.Indexed(new[] { 5, 6, 0 }.Select(id => new PlayerSkinData(id, 1).ToDict())) });

        Host.Await(PlayerService.ReadSkin(5));

        Assert.All([Me, new PlayerData(Stored)], player => Assert.Equal(5, player.skinList.Single(skin => skin.didRead).id));
    }
}
