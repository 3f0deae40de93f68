/*
 * Gives matchmaking tests a client with a real lobby but hollow scenes, so that only the scene's
 * name tells how a search ended. The online scenes hold just the connection recovery, the bot
 * scenes nothing. Listeners collect room codes and failures in the order they arrive, and tests
 * read them after running the client.
 */
using Quillbrook.Game.Application;
using Quillbrook.Game.Opponents.Rooms;
using Quillbrook.Kit.Rooms;
using Quillbrook.Platform.Rooms;
using Quillbrook.Rules;

namespace Quillbrook.Tests.Game.Opponents.Rooms;

/// <summary>A client that looks for a match, with empty battle scenes to end up in.</summary>
internal sealed class Seeker : HeadlessHost
{
    private readonly NetworkLobbyManager lobby;

    public Seeker(VirtualWorld world, GameMode mode, string? dataFolder = null)
        : base(seed: world.Hosts.Count, world, dataFolder)
    {
        foreach (var scene in new[] { "PvpMultiGameScene", "PveMultiCoopScene" })
            App.Scenes.Register(scene, () => [new DisconnectsRecovery()]);
        foreach (var scene in new[] { "GameScene", "CoopScene" })
            App.Scenes.Register(scene, () => []);
        App.Scenes.Load("Menu", () => []);
        // Lets the menu come up before the lobby is shown, so that the lobby belongs to it.
        Step();
        lobby = Show(new NetworkLobbyManager());
        lobby.InitGameMode(mode);

        EventManager.StartListening(EventData.CREATE_ROOM, Codes.Add);
        EventManager.StartListening(EventData.JOIN_ROOM, result => Failures.Add($"join {result.errorCode}"));
        EventManager.StartListening(EventData.REJOIN_ROOM, result => Failures.Add($"rejoin {result.errorCode}"));
    }

    public List<string> Codes { get; } = [];
    public List<string> Failures { get; } = [];
    public string Scene => App.Scenes.CurrentName;
    public RoomClient Rooms => Lobby.App.Singleton<RoomClient>();
    public TestRoomNetwork Network => TestRoomNetwork.Of(App);

    public NetworkLobbyManager Lobby
    {
        get
        {
            // Several clients live in one process, so this one must be made current before its
            // lobby is used. Rooms goes through here for the same reason.
            App.MakeCurrent();
            return lobby;
        }
    }

    public void QuickMatch(float botAfter = 10, int tier = 1)
    {
        Lobby.StartRandomMatch(new() { [NetworkData.GAME_MODE_KEY] = Lobby.gameMode, [NetworkData.TEAM_TIER_KEY] = tier });
        Lobby.StartWaitingAI(botAfter);
    }

    /// <summary>
    /// Meant for a client that has no code yet, since any earlier one would end the wait at once. A
    /// failed creation gives an empty code.
    /// </summary>
    public string OpenFriendRoom()
    {
        Lobby.CreateFriendMatchRoom();
        WaitUntil(() => Codes.Count > 0);
        return Codes[^1];
    }
}
