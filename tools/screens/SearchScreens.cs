/*
 * Pictures the battle-mode panel on its pages and in its error states. Open covers the plain path:
 * sign in, go home and play with a list of choices. The error screens spell out these steps
 * themselves, because each has to spoil something in between, such as the team, the plays left or
 * the room network. Where a message is the point of the picture, the screen waits for its text key
 * and not for a set time.
 */
using Quillbrook.Game.Data.Collection;
using Quillbrook.Game.Opponents.Search;
using Quillbrook.Kit.Rooms;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Tools.Screens;

/// <summary>The battle-mode panel, page by page.</summary>
public sealed class SearchScreens : IScreenSet
{
    public IEnumerable<Screen> Screens =>
    [
        new("lobby-play-pvp", client => Open(client, coop: false)),
        new("lobby-play-coop", client => Open(client, coop: true)),
        new("lobby-play-searching", client => Open(client, coop: true, "SEARCH_QUICK").RunFor(1)),
        new("lobby-play-friend", client => Open(client, coop: false, "SEARCH_PRIVATE")),
        new("lobby-play-room-code", client => Open(client, coop: false, "SEARCH_PRIVATE", "ROOM_CREATE")),
        new("lobby-play-room-unknown", client =>
        {
            // No room is made in this screen, so the code matches nothing and the error text is
            // what the next line waits for.
            Open(client, coop: false, "SEARCH_PRIVATE", "ROOM_JOIN").EnterRoomCode("1234");
            client.WaitForKey("JOIN_ROOM_CODE_INVALID");
        }),
        new("lobby-play-practice", client => Open(client, coop: false, "SEARCH_BOT")),
        new("lobby-play-team-error", client =>
        {
            client.SignIn().GoHome();
            // Empties a slot of the team after sign-in but before play, so the search starts with
            // an incomplete team.
            DiceManager.Instance.ChangeDiceInTeam(2, DiceManager.EmptySlot);
            client.Play(coop: false, "SEARCH_QUICK").RunFor(0.4f);
        }),
        new("lobby-play-no-coop-plays", client =>
        {
            // The zero count is stored with the server's present time as its refresh date, and
            // before the lobby is reached.
            client.SignIn().Give(new DocMap { ["pvePlay.count"] = 0, ["pvePlay.refreshDate"] = FieldValue.ServerTime });
            client.GoHome().Play(coop: true, "SEARCH_QUICK").RunFor(0.5f);
        }),
        new("lobby-play-room-no-coop-plays", client =>
        {
            // A second client hosts the room, and stays alive until this screen's steps end, so
            // the room is there when the code is entered.
            using var host = client.Neighbour().SignIn().GoHome();
            var code = host.Play(coop: true, "SEARCH_PRIVATE", "ROOM_CREATE").WaitFor<CreateRoomPage>().Code;
            client.SignIn().Give(new DocMap { ["pvePlay.count"] = 0, ["pvePlay.refreshDate"] = FieldValue.ServerTime });
            // The guest comes in by the duel side, yet the room is a co-op one, so the missing
            // plays only matter once the code is entered.
            client.GoHome().Play(coop: false, "SEARCH_PRIVATE", "ROOM_JOIN").EnterRoomCode(code);
            client.WaitForKey("TEXT_NOT_ENOUGHT_COOP_COUNT");
        }),
        new("lobby-play-room-failed", client =>
        {
            // The network belongs to the client's app, so it is taken down after sign-in and
            // before the room is asked for.
            TestRoomNetwork.Of(client.SignIn().GoHome().App).IsDown = true;
            client.Play(coop: false, "SEARCH_PRIVATE", "ROOM_CREATE").WaitForKey("ROOM_CREATE_FAILED");
        }),
    ];

    /// <summary>
    /// The choices are passed on in order: "SEARCH_PRIVATE" then "ROOM_CREATE" leads two pages in,
    /// and none at all stays on the first.
    /// </summary>
    private static Client Open(Client client, bool coop, params string[] choices) => client.SignIn().GoHome().Play(coop, choices);
}
