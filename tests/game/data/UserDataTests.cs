/*
 * Tests the rules around stored preferences: developer switches count only in dev mode, and
 * signing out clears a player's data while sparing a few keys. Each test runs on its own headless
 * host and writes preferences before acting.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Application.Localization;
using Quillbrook.Game.Data;
using Quillbrook.Game.Shop.Previews;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Data;

public sealed class UserDataTests
{
    [Fact]
    public void A_stored_cheat_does_nothing_without_dev_mode()
    {
        using var host = new HeadlessHost();
        UserData.PLAYER_DICE_SP_INFINITE_TAG.Set(0.5f);
        UserData.ENABLE_AUTO_ASIGN_AI.Set(false);
        UserData.ENABLE_SKIP_TUTORIAL.Set(true);
        host.App.Preferences.Set(UserData.GET_STONE_SFX_TAG, "chimes");
        // A function rather than a value, so the same stored settings are read again after the
        // options change.
        static (bool, bool, bool, string) Switches() =>
            (UserData.PLAYER_DICE_SP_INFINITE_TAG.IsOn, UserData.ENABLE_AUTO_ASIGN_AI.IsOn, UserData.SkipsTutorial, UserData.RevealSound);

        // ENABLE_AUTO_ASIGN_AI reads true although false is stored: outside dev mode the defaults
        // answer, not the stored values.
        Assert.Equal((false, true, false, UserData.GET_STONE_SFX_TAG_DEFAULT), Switches());
        host.App.Provide(new GameOptions(Dev: true));
        Assert.Equal((true, false, true, "chimes"), Switches());
    }

    [Fact]
    public void Signing_out_keeps_only_the_language_the_screen_level_and_what_waits_for_the_server()
    {
        using var host = new HeadlessHost();
        var preferences = host.App.Preferences;
        LocalizationManager.Instance.Choose(Language.TC);
        preferences.Set(UserData.SCREEN_RESOLUTION_LEVEL_TAG, 2);
        preferences.Set(UserData.PLAYER_ID, "someone");
        // This entry names a request still waiting for the server, so losing it at sign-out would
        // lose the request.
        preferences.Set(UnopenedBooks.Key, """{"a-request": {"playerId": "someone"}}""");

        UserData.ClearForSignOut();

        Assert.Equal(Language.TC, LocalizationManager.ChosenLanguage);
        Assert.Equal(2, preferences.GetInt(UserData.SCREEN_RESOLUTION_LEVEL_TAG));
        Assert.False(preferences.Has(UserData.PLAYER_ID));
        Assert.True(preferences.Has(UnopenedBooks.Key));
    }
}
