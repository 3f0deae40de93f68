/*
 * Steers the player from the choice of a battle to the lobby's search for one. Quick and private
 * matches first check the plays left; TryTurnTo then checks the deck and turns the page, and only
 * after that is the lobby given its mode or told to start. Room results return as events, heard
 * while the panel is enabled, and go to the create or join page. Going back a page and closing the
 * panel both stop the search first.
 */
using Quillbrook.Game.Opponents.Rooms;

namespace Quillbrook.Game.Opponents.Search;

/// <summary>The three ways into a battle: a quick match, a private one with a friend, or practice against the bot.</summary>
public sealed partial class SelectPanel : UIPopupPanel
{
    private readonly NetworkLobbyManager lobby;
    private readonly string gameModeTag;
    private GameModeSelectPage currentPage;

    public GameMode curGameMode { get; }

    private static PlayerData Player => LocalDataManager.Instance.playerData;

    /// <summary>
    /// Only PVE looks at the count; in another mode this is true whatever the count holds.
    /// </summary>
    private bool pvePlayAvailable => curGameMode != GameMode.PVE || Player.pvePlay.count > 0;

    /// <summary>
    /// One id of 0 or less is enough to refuse the deck: 4, 9, 0 gives false.
    /// </summary>
    public static bool CheckTeamListEnable() =>
        DiceManager.Instance.GetDiceTeamMember(DiceManager.Instance.teamTag).All(id => id > 0);

    public override void ClosePanel()
    {
        // A second call while the panel is closing must not leave the room or log the exit again.
        if (IsClosing)
            return;

        StopSearching();
        base.ClosePanel();
        LogClick("exit");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.StartListening(EventData.CREATE_ROOM, OnCreateRoom);
        EventManager.StartListening(EventData.JOIN_ROOM, OnJoinRoom);
    }

    /// <summary>
    /// Mirrors OnEnable, so a disabled panel hears no room results.
    /// </summary>
    protected override void OnDisable()
    {
        EventManager.StopListening(EventData.CREATE_ROOM, OnCreateRoom);
        EventManager.StopListening(EventData.JOIN_ROOM, OnJoinRoom);
    }

    private void QuickMatch()
    {
        if (!HasPlayLeft())
            return;

        if (TryTurnTo(publicMatchPage))
        {
            var remote = RemoteDataManager.Instance;
            var rows = curGameMode == GameMode.PVE ? remote.remotePveMatchList : remote.remotePvpMatchList;
            lobby.SetVsMode(VsMode.Public);
            // With tiers switched off, the empty list gives the filter no row to find, which
            // leaves the game mode alone.
            var tiers = remote.gameConfigNode.enable_match_team_tier ? rows : [];
            var filter = MatchFilter.For(curGameMode, Player.level, tiers, App.Random);
            Log.Info(filter.TryGet<int>(NetworkData.TEAM_TIER_KEY, out var tier)
                ? $"teamTier: {tier} for matchmaking"
                : "only game mode for matchmaking");
            // The wait comes from the config here, while practice passes 0. StopSearching is what
            // calls it off.
            lobby.StartWaitingAI(remote.gameConfigNode.auto_asign_ai_wait_time);
            lobby.StartRandomMatch(filter);
        }
        // Logged even when the deck was refused, but not when no plays were left.
        LogClick("quick");
    }

    private void PrivateMatch()
    {
        if (!HasPlayLeft())
            return;

        // No search starts yet: the friend page first asks whether to make a room or join one.
        if (TryTurnTo(frdMatchPage))
            lobby.SetVsMode(VsMode.Friend);
        LogClick("private");
    }

    private void ShowPractiesWarning()
    {
        SoundManager.Instance.PlaySFX(Sfx.Confirm);
        TextMessageUI.Show(Text("TEXT_PRACTICE_WARNING"), Practice, () => LogClick("back_practice"));
        LogClick("practice");
    }

    private void Practice()
    {
        if (TryTurnTo(practiesModePage))
        {
            lobby.SetVsMode(VsMode.Exercise);
            lobby.StartWaitingAI(0);
        }
        LogClick("confirm_practice");
    }

    private void CreateRoom()
    {
        if (TryTurnTo(createRoomPage))
        {
            // Set before the request, so the loading text cannot overwrite an answer that comes at
            // once.
            createRoomPage.SetCode(null);
            lobby.CreateFriendMatchRoom();
        }
        LogClick("create_private");
    }

    private void AskForCode()
    {
        TryTurnTo(joinRoomPage);
        LogClick("join_private");
    }

    private void JoinRoom(string code)
    {
        lobby.JoinFriendMatchRoom(code);
        LogClick("enter_join_private");
    }

    /// <summary>
    /// An empty code is the sign that no room was made.
    /// </summary>
    private void OnCreateRoom(string code)
    {
        if (code == "")
            createRoomPage.ConnectionFail();
        else
            createRoomPage.SetCode(code);
    }

    private void OnJoinRoom(EventResult result)
    {
        // Success changes nothing here, so the join page keeps its spinner.
        if (result.isSuccess)
            return;

        Log.Info($"OnJoinRoom failed errorCode: {result.errorCode}");
        joinRoomPage.ConnectionFail(result.errorCode);
    }

    private bool HasPlayLeft()
    {
        if (!pvePlayAvailable)
            ErrorMessageUI.Show(Text("TEXT_NOT_ENOUGHT_COOP_COUNT"), null);
        return pvePlayAvailable;
    }

    /// <summary>Every step towards a battle needs a full deck.</summary>
    private bool TryTurnTo(GameModeSelectPage page)
    {
        // Callers start the lobby only on true. On false the page stays, the cancel sound plays
        // and the error line flashes.
        var isComplete = CheckTeamListEnable();
        SoundManager.Instance.PlaySFX(isComplete ? Sfx.Confirm : Sfx.Cancel);
        if (isComplete)
            TurnTo(page, isForward: true);
        else
            errorLine.Clips.Play("flash");
        return isComplete;
    }

    private void BackTo(GameModeSelectPage page, string? click)
    {
        // Comes first, so that a wait for the AI or a room does not outlive the page that asked
        // for it. It also runs from pages where no search was started.
        StopSearching();
        TurnTo(page, isForward: false);
        if (click is not null)
            LogClick(click);
    }

    private void TurnTo(GameModeSelectPage page, bool isForward)
    {
        // The old page must be closed before currentPage moves on, and ResizePanel has to come
        // after, as it reads the new value.
        currentPage.Close(isForward);
        (currentPage = page).Show(isForward);
        ResizePanel();
    }

    private void StopSearching()
    {
        lobby.StopAI();
        lobby.LeaveRoom();
    }

    /// <summary>
    /// A quick match in coop is reported as quick_coop_battle_menu.
    /// </summary>
    private void LogClick(string control) => InAppEventManager.LogClick($"{control}_{gameModeTag}_battle_menu");
}
