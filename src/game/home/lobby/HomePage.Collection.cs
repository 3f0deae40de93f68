/*
 * Opens the skin page from the lobby and puts the dice of the player's current team on the arena
 * button.
 */
using Quillbrook.Game.Home.Decks;
using Quillbrook.Game.Home.Skins;

namespace Quillbrook.Game.Home.Lobby;

public sealed partial class HomePage
{
    public HomeTeamPanel teamPanel { get; } = new();

    public void OpenSkinPanel()
    {
        if (App.Find<SkinPage>() is not null)
            return;
        Clips.Play(disableClip);
        App.Preferences.Set(UserData.XMAS_SKIN_READ_TAG, 1);
        new SkinPage(this, rank => OpenRankArenaPanel(rank)).Open(HomePageUIManager.Instance).Show();
    }

    private void FieldDeck()
    {
        var dice = DiceManager.Instance;
        // OfType drops the nulls that GetDiceData gives for unknown dice, so only dice that were
        // found are fielded.
        btnArena.Skirmish.Field(dice.GetDiceTeamMember(dice.teamTag).Select(dice.GetDiceData).OfType<DiceData>());
    }
}
