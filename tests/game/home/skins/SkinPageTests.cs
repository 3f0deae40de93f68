/*
 * Plays through the skin page as a user would: buying with each currency, being refused, earning a
 * skin with an ad, and leaving with Escape. Preview opens the page from the lobby and selects a
 * tile, and the tests continue with the buttons of selectPreview. Purchases are checked in the
 * stored document, where a level of 0 means that the skin was not obtained.
 */
using Quillbrook.Game.Data;
using Quillbrook.Game.Home.Skins;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tests.Game.Home.Skins;

public class SkinPageTests
{
    /// <summary>
    /// Each number serves as the tile's index in skinContainer, as the skin's id and as its key in
    /// the stored skinList, so the three must agree.
    /// </summary>
    private const int ForAnAd = 1;
    private const int ForCoins = 2;
    private const int ForTrophies = 4;
    private const int ForGems = 5;

    /// <summary>
    /// Coins and gems are spent, 3000 to 0 and 450 to 50, while the 1000 trophies are only a
    /// condition and stay.
    /// </summary>
    [Theory]
    [InlineData(ForCoins, "coin", 3000, 0)]
    [InlineData(ForGems, "gem", 450, 50)]
    [InlineData(ForTrophies, "trophyNum", 1000, 1000)]
    public void A_skin_is_paid_for_and_then_worn(int skin, string field, int held, int left)
    {
        using var client = Client.AtHome(fields: new DocMap { [field] = held });
        var page = Preview(client, skin);

        client.Click(page.selectPreview.btn_unlock);
        client.ClickKey("BTN_CONFIRM");
        client.Click(page.selectPreview.btn_select);
        client.WaitForKey("BTN_USING");
        // The page shows the skin as worn before the stored values are read, so pending saves are
        // given time to arrive.
        client.Settle();

        Assert.Equal((left, skin), (client.Stored.GetInt(field), client.Stored.GetInt("currSkinId")));
        Assert.Equal(skin, Assert.Single(page.skinContainer, tile => tile.used).id);
    }

    [Theory]
    [InlineData(ForCoins, "TEXT_NOT_ENOUGH_COIN")]
    [InlineData(ForGems, "TEXT_NOT_ENOUGH_GEM")]
    [InlineData(ForTrophies, "TEXT_NOT_ENOUGH_TROPHY")]
    public void A_player_who_is_short_is_refused(int skin, string message)
    {
        // Each amount is one below what the skin asks: 3000 coins, 400 gems or 1000 trophies.
        using var client = Client.AtHome(fields: new DocMap { ["coin"] = 2999, ["gem"] = 399, ["trophyNum"] = 999 });

        client.Click(Preview(client, skin).selectPreview.btn_unlock);
        client.WaitForKey(message);
        // Closes the refusal and then waits a second, so that a purchase made in spite of it would
        // have time to reach the store.
        client.ClickKey("BTN_CONFIRM");
        client.RunFor(1);

        Assert.Equal(0, client.Stored.GetInt($"skinList.{skin}.level"));
    }

    [Fact]
    public void A_visit_is_remembered_an_ad_earns_its_skin_and_a_second_visit_finds_nothing_new()
    {
        using var client = Client.AtHome();
        Assert.Equal(0, client.App.Preferences.GetInt(UserData.XMAS_SKIN_READ_TAG));
        var page = Preview(client, ForAnAd);
        // Opening the page stores the read tag at once, but the tiles keep their unread marks for
        // this visit; only the next visit shows none.
        Assert.Contains(page.skinContainer, tile => tile.unread);
        Assert.Equal(1, client.App.Preferences.GetInt(UserData.XMAS_SKIN_READ_TAG));

        client.Click(page.selectPreview.btn_video);
        client.ClickKey("BTN_CONFIRM");
        client.WatchAd();
        client.WaitUntil(() => page.selectPreview.btn_select.IsShown);
        // Preview starts from a lobby button, so the page must be left before the second visit.
        client.Click(page.btn_back);

        Assert.Equal(1, client.Stored.GetInt($"skinList.{ForAnAd}.level"));
        Assert.DoesNotContain(Preview(client, ForAnAd).skinContainer, tile => tile.unread);
    }

    [Fact]
    public void Escape_first_answers_the_question_in_front_and_then_leaves_the_page()
    {
        using var client = Client.AtHome(fields: new DocMap { ["coin"] = 3000 });
        var page = Preview(client, ForCoins);
        client.Click(page.selectPreview.btn_unlock);
        var question = client.WaitFor<TextMessageUI>();
        // The question has to accept input before Escape is pressed, as the key is meant for it
        // and not for the page behind.
        client.WaitUntil(() => question.IsInteractable);

        client.PressKey(Key.Escape);
        client.WaitUntil(() => question.IsDestroyed);
        // Gives the page half a second in which it would close if the same key press had reached
        // it too.
        client.RunFor(0.5f);
        Assert.True(page.IsLive);

        client.PressKey(Key.Escape);
        client.WaitUntil(() => page.IsDestroyed);
        Assert.Equal((3000, 0), (client.Stored.GetInt("coin"), client.Stored.GetInt($"skinList.{ForCoins}.level")));
    }

    /// <summary>
    /// Needs the lobby in front, since it clicks the lobby's skin button. The click on the tile
    /// only selects the skin; nothing is bought or worn yet.
    /// </summary>
    private static SkinPage Preview(Client client, int skin)
    {
        client.Click(client.Lobby.btnSkin);
        var page = client.WaitFor<SkinPage>();
        client.Click(page.skinContainer[skin]);
        return page;
    }
}
