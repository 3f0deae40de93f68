/*
 * Checks TrophyManager on its own, with a road of four entries and no client or server. The
 * manager gets the player through a function, so a test can change trophies or opened rewards
 * after it is built and then read the result.
 */
using Quillbrook.Game.Data.Player;
using Quillbrook.Game.Progression;
using Quillbrook.Game.Progression.Trophies;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Progression.Trophies;

public class TrophyManagerTests
{
    private readonly PlayerData player = new();
    private readonly TrophyManager road;

    public TrophyManagerTests() => road = new TrophyManager(
        [
            new() { id = 11, lv = 1, trophy = 20, gem = 5, chest = "Basic", vipGem = 5, vipCoin = 100 },
            new() { id = 12, lv = 2, trophy = 100, coin = 100 },
            new() { id = 13, lv = 3, trophy = 250 },
            new() { id = 14, lv = 4, trophy = 400 },
        ],
        () => player);

    /// <summary>
    /// Level 1 runs from 0 to 100, although its entry asks for 20. At 250, both rewards of entry 11
    /// and the coins of entry 12 wait, which makes three. Past the last entry, both ends of the
    /// stretch stay at 400.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 100, 11, 11, 0)]
    [InlineData(99, 1, 0, 100, 11, 12, 2)]
    [InlineData(250, 3, 250, 400, 13, 14, 3)]
    [InlineData(9000, 4, 400, 400, 13, 14, 3)]
    public void Trophies_place_the_player_on_the_road(
        int trophies, int level, int from, int to, int previous, int current, int waiting)
    {
        player.trophyNum = trophies;

        Assert.Equal((level, from, to), (road.trophyLevel, road.currentLevelTrophy, road.nextLevelTrophy));
        Assert.Equal((previous, current), (road.previousTrophyContent.id, road.currentTrophyContent.id));
        Assert.Equal(waiting, road.GetUnlockedCollectNum());
    }

    [Fact]
    public void Each_track_is_collected_on_its_own_and_gives_one_reward_an_entry()
    {
        player.trophyNum = 100;
        player.trophyOpenedList.Add(new(11, (int)TrophyType.VIP));

        Assert.Equal(
            [RewardStatus.Opened, RewardStatus.Unlocked, RewardStatus.Locked], road.listOfVipTrophy[..3].Select(road.StatusOf));
        Assert.Equal(1, road.GetUnlockedCollectNum());
        // An entry with several rewards shows one: the chest goes before gems, and gems before
        // coins.
        Assert.Equal(
            [TrophyRewardType.Chest, TrophyRewardType.Coin, TrophyRewardType.Gem, TrophyRewardType.None],
            road.listOfNormalTrophy[..2].Concat(road.listOfVipTrophy[..2]).Select(entry => entry.rewardType));
    }
}
