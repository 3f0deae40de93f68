/*
 * Shows the dice page, the dice popup and the skin page for one made-up collection. The helpers
 * nest: OnDicePage opens the page and then acts, and it is itself the action given to InLobby,
 * which signs in, goes home, acts and runs for one second.
 */
using Quillbrook.Game.Home;
using Quillbrook.Game.Home.Details;
using Quillbrook.Game.Home.Skins;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tools.Screens;

/// <summary>The dice page, the dice popup and the skin page.</summary>
public sealed class CollectionScreens : IScreenSet
{
    public IEnumerable<Screen> Screens =>
    [
        OnDicePage("collection-page", _ => { }),
        OnDicePage("collection-selecting", client => client.Click(client.DicePage.changeMemberBtn)),
        OnDicePage("collection-class-up", client => client.Click(client.DicePage.detailsPanel.iconPanel.levelUpBtn)),
        OnDicePage("collection-copy-deck", client => client.Click(client.DicePage.teamPanel.copyBtn)),
        OnDicePage("collection-sort-menu", client => client.Click(client.DicePage.sortingList.dropdown.button)),
        OnDicePage("collection-power-up-preview", client =>
        {
            // Dice 38 has no row in the collection below, so the preview is of a dice the player
            // does not own.
            client.PickDice(38);
            // The button is pressed and not released, so the picture is taken while it is held.
            client.Press(client.DicePage.detailsPanel.descriptionPanel.powerUpPreviewBtn.WorldBounds.Center);
        }),
        InLobby("collection-lobby-deck", _ => { }),
        InLobby("collection-dice-popup", client => client.Click(client.Lobby.teamPanel.teams.teamDices[1])),
        InLobby("collection-dice-popup-class-up", client =>
        {
            client.Click(client.Lobby.teamPanel.teams.teamDices[0]);
            client.Click(client.WaitFor<StoneDetailPanel>().btn_upgrade);
        }),
        InLobby("collection-skins", client =>
        {
            client.Click(client.Lobby.btnSkin);
            // The page must hold at least six skins for this index.
            client.Click(client.WaitFor<SkinPage>().skinContainer[5]);
        }),
    ];

    private static Screen OnDicePage(string name, Action<Client> act) => InLobby(name, client =>
    {
        client.OpenPage(PageTag.Ball);
        act(client);
    });

    private static Screen InLobby(string name, Action<Client> act) => new(name, client =>
    {
        // The last second runs after the action, so popups and menus it opened have time to
        // appear.
        act(client.SignIn(Collector()).GoHome());
        client.RunFor(1);
    });

    /// <summary>
    /// Gives each screen its own new map. The ids of the deck in teams.0 all have a row in
    /// diceList, and a change to one should keep to that. Low ids have high counts and 34 has
    /// zeros, so the page shows varied states.
    /// </summary>
    private static DocMap Collector() => new()
    {
        ["userName"] = "Marigold",
        ["coin"] = 24860,
        ["gem"] = 1350,
        ["teams.0"] = new[] { 1, 34, 2, 24, 12 },
        ["diceList"] = Client.DiceList(
            (1, 3, 40), (2, 5, 12), (3, 2, 1), (4, 1, 9), (5, 4, 6), (12, 2, 3), (14, 0, 2), (24, 1, 1), (34, 0, 0)),
    };
}
