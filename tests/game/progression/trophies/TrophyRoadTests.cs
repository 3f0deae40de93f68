/*
 * Plays the trophy road in the client: OpenRoad sets the trophies, goes home and opens the panel
 * from the lobby's bar, and Card finds a reward by entry and track. The tests claim rewards, read
 * the bar and scroll the rows.
 */
using Quillbrook.Game.Progression;
using Quillbrook.Game.Progression.Trophies;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Progression.Trophies;

public sealed class TrophyRoadTests : GiftTest
{
    [Fact]
    public void Each_reached_reward_pays_its_own_kind_once()
    {
        var panel = OpenRoad(trophies: 70);
        // The road opens at the level reached, so it is moved back to the start for the first
        // cards.
        panel.container.JumpToPosition(0);
        Assert.True(Client.Lobby.roadController.Dot.Active);
        // A failed claim must leave the reward waiting, as the successful claims below show.
        FailToClaim(Card(1, TrophyType.Normal));
        FailToClaim(Card(2, TrophyType.Normal));

        Assert.Equal([new(GameCurrency.Coin, 100)], Claim(Card(1, TrophyType.Normal)));
        Assert.Equal([new(GameCurrency.Gem, 10)], Claim(Card(1, TrophyType.VIP)));
        Assert.Contains(Claim(Card(2, TrophyType.Normal)), line => !line.currency);
        Claim(Card(2, TrophyType.VIP));
        Close(panel);
        Assert.False(Client.Lobby.roadController.Dot.Active);

        OpenRoad(trophies: 70);
        Assert.Equal(RewardStatus.Locked, Card(3, TrophyType.Normal).Status);
        Assert.False(Card(2, TrophyType.VIP).Interactable);
        Assert.False(Open<BookPreview>(Card(2, TrophyType.Normal)).payBtn.Interactable);
    }

    /// <summary>
    /// The bar measures the current stretch, not the whole road: 1300 is halfway from 1200 to 1400.
    /// Beyond the last entry it stays full.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "0</size>/60", 0)]
    [InlineData(1300, 9, "1300</size>/1400", 0.5f)]
    [InlineData(6000, 20, "6000</size>/5000", 1)]
    public void The_bar_shows_the_next_stretch_and_the_road_opens_at_the_level_reached(
        int trophies, int level, string caption, float share)
    {
        OpenRoad(trophies);
        var bar = Client.Lobby.roadController.slider;
        Assert.EndsWith(caption, bar.Caption);
        Assert.Equal(share, bar.Value);
        Assert.True(Client.CanReach(Card(level, TrophyType.VIP)));
    }

    [Fact]
    public void The_rows_follow_a_wheel_to_either_end()
    {
        var list = OpenRoad(trophies: 1300).container;
        foreach (var (notches, level) in ((float, int)[])[(-100, 20), (100, 1)])
        {
            Client.Wheel(list, notches);
            Client.RunFor(2);
            Assert.True(Client.CanReach(Card(level, TrophyType.Normal)));
        }
    }

    private TrophyPanel OpenRoad(int trophies)
    {
        Client.Give(new() { ["trophyNum"] = trophies });
        return Open<TrophyPanel>(Client.GoHome().Lobby.roadController);
    }

    /// <summary>
    /// Single fails the test if no card matches or several do. A card without an entry is passed
    /// over.
    /// </summary>
    private TrophyReward Card(int id, TrophyType track) =>
        Client.App.Root.Descendants<TrophyReward>().Single(card => card.Entry?.id == id && card.Entry.type == track);
}
