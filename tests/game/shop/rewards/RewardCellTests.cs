/*
 * Checks that SetItem replaces the caption under a reward cell for coins and gems, and leaves a
 * caption set earlier alone for dice and chests.
 */
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Shop.Rewards;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Shop.Rewards;

public sealed class RewardCellTests
{
    [Theory]
    [InlineData(GameRewardData.Currency, "Coin", "TEXT_COIN")]
    [InlineData(GameRewardData.Currency, "Gem", "TEXT_GEM")]
    [InlineData(GameRewardData.Stone, "1", null)]
    [InlineData(GameRewardData.StoneRare, "Epic", null)]
    [InlineData(GameRewardData.Chest, "Diamond", null)]
    public void Only_coins_and_gems_write_their_name_under_a_cell(string type, string itemId, string? nameKey)
    {
        using var client = Client.SignedIn();
        var cell = client.Show(new ItemDisplay());
        // Set first, so that an untouched caption can be told from one that SetItem wrote.
        cell.SetItemName("Daily prize");

        cell.SetItem(type, itemId, 3);

        Assert.Equal(nameKey is null ? "Daily prize" : Texts.Text(nameKey), cell.lbItemName.Text);
    }
}
