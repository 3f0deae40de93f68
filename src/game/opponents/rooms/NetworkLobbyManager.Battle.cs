/*
 * Ends a search in a battle, online or against the bot. A full room stops the bot's timer and its
 * master loads the online scene, which OnSceneRequested takes up; a rejoin goes straight into that
 * scene. When the timer runs out first, any room is left before the bot battle starts, and
 * didStartGameWithAI carries that decision over to FallBackOnBot, which OnLeft calls.
 */
using Quillbrook.Game.Application.Ui;
using Quillbrook.Game.Data.Analytics;
using Quillbrook.Platform.Rooms;

namespace Quillbrook.Game.Opponents.Rooms;

public sealed partial class NetworkLobbyManager
{
    private Routine? waitOpponentTimer;
    private float? botWait;
    private bool didStartGameWithAI;

    /// <summary>Starts a battle against the bot after this many seconds, unless an opponent comes first.</summary>
    public void StartWaitingAI(float waitTime)
    {
        StopWaitingAI();
        botWait = waitTime;
        waitOpponentTimer = Run(DelayedAction.Start(waitTime, OnWaitOver));
    }

    /// <summary>
    /// Keeps botWait, so that FallBackOnBot can start the wait anew if the opponent leaves before
    /// the battle.
    /// </summary>
    public void StopWaitingAI() => waitOpponentTimer?.Stop();

    public void StopAI()
    {
        (didStartGameWithAI, botWait) = (false, null);
        StopWaitingAI();
    }

    private void OnWaitOver()
    {
        // Read before LeaveRoom: inside a room the bot battle has to wait for OnLeft, while
        // outside one there is nothing to leave and it starts here.
        didStartGameWithAI = rooms.InRoom;
        LeaveRoom();
        if (!didStartGameWithAI)
            StartBotBattle();
    }

    private void FallBackOnBot()
    {
        if (didStartGameWithAI)
            StartBotBattle();
        else if (botWait is { } wait && waitOpponentTimer is not { IsRunning: true })
            StartWaitingAI(wait);
    }

    private void StartBotBattle()
    {
        didStartGameWithAI = false;
        if (BattleScenes.Of(gameMode) is { } scenes)
            StartBattle(scenes, scenes.AgainstBot);
    }

    private void OnJoined()
    {
        Log.Info("Joined a room");
        // The search ended while the join was still under way, so the room is left again.
        if (matchState == MatchState.None)
            LeaveRoom();
        else if (matchState != MatchState.Rejoin)
            StartWhenFull();
        else if (RoomScenes is { } scenes)
            StartBattle(scenes, scenes.Online);
        else
            ReportLostRoom();
    }

    // The room's own mode counts: a restarted game has forgotten it, and a friend's code can be typed into either panel.
    private BattleScenes? RoomScenes =>
        BattleScenes.Of(rooms.Room?.Properties.Get(NetworkData.GAME_MODE_KEY, gameMode) ?? gameMode);

    private void OnPlayerEntered(RoomPlayer player)
    {
        Log.Info($"{PlayerText.Shown(player.Nickname)} entered the room, seat {player.Seat}");
        StartWhenFull();
    }

    private void StartWhenFull()
    {
        // Without a room the count is null, which differs from MAX_PLAYERS and so returns as well.
        if (rooms.Room?.ActivePlayerCount != MAX_PLAYERS)
            return;

        StopWaitingAI();
        if (rooms.IsMaster && RoomScenes is { } scenes)
            rooms.LoadScene(scenes.Online);
    }

    private void OnSceneRequested(string scene)
    {
        if (RoomScenes is { } scenes && scene == scenes.Online)
        {
            Log.Info($"The room loads {scene}");
            StartBattle(scenes, scene);
        }
        else
        {
            Log.Info($"The room asked for {scene}, which is not this mode's battle");
        }
    }

    private void StartBattle(BattleScenes scenes, string scene)
    {
        var mode = vsMode switch
        {
            VsMode.Public => "quick_match",
            VsMode.Friend => "friendly",
            VsMode.Exercise => "practice",
            _ => "",
        };
        App.Scenes.Load(scene);
        InAppEventManager.Log(scenes.StartEvent, "mode", mode);
    }

    private sealed record BattleScenes(string Online, string AgainstBot, string StartEvent)
    {
        /// <summary>
        /// Null for any other mode: no battle loads then, and a rejoin is reported as lost.
        /// </summary>
        public static BattleScenes? Of(GameMode mode) => mode switch
        {
            GameMode.PVP => new("PvpMultiGameScene", "GameScene", "pvp_game_start"),
            GameMode.PVE => new("PveMultiCoopScene", "CoopScene", "coop_game_start"),
            _ => null,
        };
    }
}
