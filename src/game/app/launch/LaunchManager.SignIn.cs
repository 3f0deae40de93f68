/*
 * Takes start-up from the sign-in result to the next scene. OnLogin sends a signed-in player to
 * Enter, which prepares the player's record and then picks the admin scene, an interrupted match,
 * the tutorial or the lobby, in that order. Other results lead to the login scene, some after a
 * message. A rejoin that fails comes back through OnRejoinRoom, which falls back to the lobby.
 */
using Quillbrook.Game.Data.Auth;
using Quillbrook.Game.Opponents.Rooms;

namespace Quillbrook.Game.Application.Launch;

public sealed partial class LaunchManager
{
    private bool enableAdmin => App.Get<GameOptions>().Admin;

    private void OnLogin(int status)
    {
        statusTxt.Text = Text("TEXT_STATUS_FINISHING");
        switch (status)
        {
            case LoginStatus.SignedIn:
                Enter().Forget();
                break;
            case LoginStatus.NoStoredAccount:
                LoadToLoginScene();
                break;
            case LoginStatus.Blocked:
                // The scene change is handed to the message as its follow-up, so it does not start
                // here.
                ErrorMessageUI.Show(SignInSteps.WithUserIdIfKnown(Text("TEXT_LOGIN_ACCOUNT_BLOCKED")), LoadToLoginScene);
                break;
            default:
                ErrorMessageUI.Show(Text("TEXT_LOGIN_ACCOUNT_FAILED"), LoadToLoginScene);
                break;
        }
    }

    private async Task Enter()
    {
        if (!await SignInSteps.PreparePlayer())
            StopWith(Text("TEXT_LOST_CONNECTION"));
        // This covers both the failure above and a stop that came from elsewhere during the wait,
        // so no scene is loaded over a stopped start-up.
        if (hasStopped)
            return;

        // The back office signs its orders with the player's number, so it opens only once the record is in.
        if (enableAdmin)
        {
            StopAllListeners();
            App.Scenes.Load(SceneNames.Admin);
        }
        else if (App.Preferences.GetInt(NetworkData.ROOM_REJOIN_NEXT_START) == 1)
            RejoinMatch();
        else if (SignInSteps.IsTutorialBattleDue())
            await LoadToTutorial();
        else
            LoadToHomeScene();
    }

    private void RejoinMatch()
    {
        // Both the room and the seat are needed to rejoin. If either is empty, the flag is cleared
        // so that the next start does not try again.
        var (room, seat) = (App.Preferences.GetString(NetworkData.ROOM_NAME), App.Preferences.GetString(NetworkData.ROOM_USER_ID));
        if (room != "" && seat != "")
        {
            Add(new NetworkLobbyManager()).RejoinMatchRoom(room, seat);
            return;
        }
        App.Preferences.Set(NetworkData.ROOM_REJOIN_NEXT_START, 0);
        LoadToHomeScene();
    }

    // A room that is gone held a battle that ended meanwhile, which needs no word; any other failure is told.
    private void OnRejoinRoom(EventResult result)
    {
        if (result.isSuccess)
            return;
        Log.Warn($"{RejoinFailedLine}{result.errorCode}");
        // Cleared on every failure, or each later start would try the same room again.
        App.Preferences.Set(NetworkData.ROOM_REJOIN_NEXT_START, 0);
        if (result.errorCode == NetworkLobbyManager.RoomNotFound)
        {
            LoadToHomeScene();
            return;
        }
        // LoadToHomeScene removes the listeners too, but only after the message; doing it here
        // keeps further events out while the message is up.
        StopAllListeners();
        ErrorMessageUI.Show(Text("TEXT_LOST_CONNECTION"), LoadToHomeScene);
    }

    private async Task LoadToTutorial()
    {
        if (!await PlayerService.RefreshSkinList().Succeeds(nameof(PlayerService.RefreshSkinList)))
            StopWith(Text("TEXT_LOST_CONNECTION"));
        if (hasStopped)
            return;
        // This comes after the awaited refresh, so that it works from the new skin list.
        SignInSteps.RefreshSkins();
        CloseThen(() => App.Scenes.Load(SceneNames.Tutorial));
    }

    private void LoadToHomeScene()
    {
        StopAllListeners();
        CloseThen(() => App.Scenes.Load(SceneNames.Home));
    }

    private void LoadToLoginScene() => CloseThen(() => App.Scenes.Load(SceneNames.Login));
}
