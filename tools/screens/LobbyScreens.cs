/*
 * Arranges pictures of the lobby for a new player, a regular one and one who has no plays left,
 * and a gallery of the rank and arena art. Regular supplies the record that OutOfPlays starts from
 * and partly overwrites. The gallery needs no sign-in, since it shows its own desk.
 */
using Quillbrook.Game.Application.Ui;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tools.Screens;

/// <summary>The lobby and its bars.</summary>
public sealed class LobbyScreens : IScreenSet
{
    public IEnumerable<Screen> Screens =>
    [
        new("lobby-new-player", client => client.SignIn().GoHome().RunFor(1)),
        new("lobby-regular", client => client.SignIn(Regular()).GoHome().RunFor(2)),
        new("lobby-out-of-plays", client => OutOfPlays(client)),
        new("lobby-ranks-and-arenas", client => client.Show(Gallery())),
        new("lobby-refill", client =>
        {
            OutOfPlays(client).Click(client.Lobby.pveStoneRewardBtn);
            client.RunFor(1);
        }),
    ];

    /// <summary>
    /// Ranks and arenas are both counted from 1, so the ranges run from 1 up to and including the
    /// last one.
    /// </summary>
    private static Desk Gallery() => new Desk().With(new Column(Space.Large)
    {
        new Grid(5, new Vector2(180))
            .With(Enumerable.Range(1, RankArt.Ranks).Select(rank => new Picture(RankArt.Emblem(rank), 180))),
        new Grid(3, new Vector2(356))
            .With(Enumerable.Range(1, RankArt.Arenas).Select(group => new Picture(RankArt.Arena(group), 356))),
    });

    private static DocMap Regular() => new()
    {
        ["userName"] = "Marigold",
        ["countryCode"] = "GB",
        ["level"] = 9,
        ["trophyNum"] = 1240,
        ["coin"] = 24860,
        ["gem"] = 1350,
        ["pvpCardNum"] = 6,
        ["pveCardNum"] = 45,
        ["pvpConsecWin"] = 3,
        ["pvpBonus.haveFire"] = true,
    };

    private static Client OutOfPlays(Client client)
    {
        // Fields that are not named here keep their values from Regular. The count of 0 is stamped
        // with the server's present time, so it stands as just refreshed, and all of it is written
        // before the lobby opens.
        client.SignIn(Regular()).Give(new DocMap
        {
            ["level"] = 18,
            ["trophyNum"] = 4120,
            ["pvePlay.count"] = 0,
            ["pvePlay.refreshDate"] = FieldValue.ServerTime,
            ["pvpBonus.haveFire"] = false,
            ["pvpBonus.useDate"] = FieldValue.ServerTime,
        });
        client.GoHome().RunFor(1);
        return client;
    }
}
