/*
 * Checks the daily set of three rewards: when it expires, what it holds and how it is claimed.
 * RandomPlayerDailyRewards draws and stores a set, CollectPlayerDailyReward claims from it by id,
 * and IsExpired judges the list in memory against the clock that GoTo moves. A set has to be drawn
 * before anything can be claimed.
 */
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Data.Player;
using Quillbrook.Protocol;
using Quillbrook.Rules;
using Quillbrook.Tests.Game.Services.Player;
using static Quillbrook.Game.Services.Quests.DailyRewardService;

namespace Quillbrook.Tests.Game.Services.Quests;

public sealed class DailyRewardServiceTests : SignedInPlayerTest
{
    private static bool IsExpired => CheckPlayerDailyRewardExpired(Me.dailyRewardList);

    [Fact]
    public void A_set_of_coins_gems_and_a_basic_dice_lasts_until_the_devices_midnight()
    {
        GoTo("04-01 00:01");
        // A new player has drawn no set yet, which counts as expired.
        Assert.True(IsExpired);

        Host.Await(RandomPlayerDailyRewards());

        var stored = DailyRewardData.ReadList(Stored);
        Assert.Equal([(1, "coin"), (2, "gem"), (3, "basicStone")], stored.Select(reward => (reward.id, reward.type)));
        // For a dice reward itemId holds the dice's id as text, here one from the Basic group.
        Assert.Contains(int.Parse(stored[2].itemId), DiceManager.Instance.GetDiceIdListByRare(DiceRare.Basic));
        GoTo("04-01 23:59");
        Assert.False(IsExpired);
        // It is 15:01 UTC on the 1st, so the set ends with the device's day and not with the UTC
        // day.
        GoTo("04-02 00:01");
        Assert.True(IsExpired);
    }

    [Fact]
    public void A_reward_is_claimed_once_and_only_when_the_claim_is_stored()
    {
        Host.Await(RandomPlayerDailyRewards());
        Server.Stop();
        // The claim that could not be stored must not mark the reward, or both claims below would
        // be refused.
        Assert.Throws<BackendException>(() => Host.Await(CollectPlayerDailyReward(1)));
        Server.Start();

        // Both claims are started before either is awaited, and one of them may win.
        var claims = Host.Await(Task.WhenAll(CollectPlayerDailyReward(1), CollectPlayerDailyReward(1)));

        Assert.Equal([true, false], claims);
        Assert.Equal([false, true, false], DailyRewardData.ReadList(Stored).Select(reward => reward.didCollect));
    }
}
