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
            Open(client, coop: false, "SEARCH_PRIVATE", "ROOM_JOIN").EnterRoomCode("1234");
            client.WaitForKey("JOIN_ROOM_CODE_INVALID");
        }),
    ];

    private static Client Open(Client client, bool coop, params string[] choices) => client.SignIn().GoHome().Play(coop, choices);
}
