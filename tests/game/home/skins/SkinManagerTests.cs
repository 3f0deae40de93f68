/*
 * Tests SkinManager against a signed-in player and a server, without any page. The base class
 * supplies the host, the server and the player, and the constructor loads the skin list that every
 * test needs. The tests follow one skin, Gilded, through unlocking and wearing, a failed save, and
 * its withdrawal from the remote table.
 */
using Quillbrook.Game.Application.Overlays;
using Quillbrook.Game.Data;
using Quillbrook.Game.Home.Skins;
using Quillbrook.Game.Services.Player;
using Quillbrook.Tests.Game.Services.Player;

namespace Quillbrook.Tests.Game.Home.Skins;

public sealed class SkinManagerTests : SignedInPlayerTest
{
    private const int Gilded = 7;

    public SkinManagerTests() => Host.Await(PlayerService.RefreshSkinList());

    [Fact]
    public void A_skin_can_be_worn_once_it_is_unlocked_and_then_pays_its_bonus()
    {
        var skins = SkinManager.Instance;
        // Selecting a locked skin is quietly ignored, so the default is still worn afterwards.
        Host.Await(skins.SelectSkin(Gilded));
        Assert.Equal("Default", skins.GetCurrentSkinData().skinTag);

        var wasUnlocked = false;
        // The callback is where a caller takes the price, so the skin must already count as
        // unlocked when it runs. The flag records the state at that moment, not after the call.
        Host.Await(skins.UnlockSkin(Gilded, () => wasUnlocked = skins.GetSkinOrDefault(Gilded).IsUnlocked()));
        Host.Await(skins.SelectSkin(Gilded));

        Assert.True(wasUnlocked);
        Assert.Equal(Gilded, Stored.GetInt("currSkinId"));
        Assert.Equal(30, skins.GetCurrentSkinData().skinConfig.CoinBonus(100));
    }

    [Fact]
    public void A_failed_unlock_leaves_the_skin_locked_and_unpaid()
    {
        Server.Stop();

        // The callback fails the test if it is run at all, and the loading overlay must be gone
        // even though the save failed.
        Assert.False(Host.Await(SkinManager.Instance.UnlockSkin(Gilded, () => Assert.Fail("The price was taken."))));
        Assert.False(SkinManager.Instance.GetSkinOrDefault(Gilded).IsUnlocked());
        Assert.False(ConnectionLoadingUI.Instance.Active);
    }

    [Fact]
    public void A_worn_skin_that_is_withdrawn_gives_way_to_the_default()
    {
        var rows = RemoteDataManager.Instance.remoteSkinList;
        // Replaces the row with a changed copy and sets the worn id directly, as if the skin had
        // been withdrawn while worn. The lookup then gives null, and the current skin falls back
        // to id 0.
        rows[Gilded] = rows[Gilded] with { active = false };
        Me.currSkinId = Gilded;

        Assert.Null(SkinManager.Instance.GetSkinData(Gilded));
        Assert.Equal(0, SkinManager.Instance.GetCurrentSkinData().id);
    }
}
