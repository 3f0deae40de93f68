using Quillbrook.Game.Social.Profile;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tools.Screens;

/// <summary>The settings menu and its panels, and the player's profile.</summary>
public sealed class SettingsScreens : IScreenSet
{
    private static readonly DocMap Veteran = new()
    {
        ["userName"] = "Marigold",
        ["countryCode"] = "jp",
        ["gem"] = 420,
        ["trophyNum"] = 1240,
        ["trophyHighest"] = 1385,
        ["pvpWin"] = 57,
        ["pvpLose"] = 41,
        ["pvpConsecWinHighest"] = 9,
        ["topWave"] = 46,
        ["topTeamRate"] = 31,
    };

    public IEnumerable<Screen> Screens =>
    [
        new("profile-card", client => Profile(client).RunFor(1)),
        new("profile-name", client => Press(Profile(client), () => client.WaitFor<UserProfilePanel>().nameBtn)),
        new("profile-name-error", client => NameError(client)),
        new("profile-country", client => Press(Profile(client), () => client.WaitFor<UserProfilePanel>().countryBtn)),
        new("profile-country-list", client => CountryList(client)),
    ];

    private static Client Profile(Client client)
    {
        client.SignIn(Veteran).GoHome();
        client.Click(client.Home.topBar.profileButton);
        return client;
    }

    private static void Press(Client client, Func<Node> button)
    {
        client.RunFor(0.5f);
        client.Click(button());
        client.RunFor(1);
    }

    private static void NameError(Client client)
    {
        Press(Profile(client), () => client.WaitFor<UserProfilePanel>().nameBtn);
        client.Click(client.WaitFor<ChangeNamePanel>().nameInputField);
        client.Type("Mari gold");
        client.RunFor(1);
    }

    private static void CountryList(Client client)
    {
        Press(Profile(client), () => client.WaitFor<UserProfilePanel>().countryBtn);
        var panel = client.WaitFor<ChangeCountryPanel>();
        panel.SetCountryCode(panel.currCountryIndex + 2);
        client.Click(panel.dropdown.button);
        client.RunFor(0.5f);
    }
}
