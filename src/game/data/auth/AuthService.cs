/*
 * Runs each way of signing in as a task that yields a LoginStatus code, which Report raises as the
 * LOGIN event. Resuming loads the stored player when its id matches the session's; a new sign-in
 * gets a credential first and passes through Open. A sign-in that the server defers is held in
 * Waiting until TakeTurn repeats it or StopWaiting drops it. LoadPlayer stores the login type and
 * player id that the next AutoLogin relies on.
 */
using Quillbrook.Platform;
using Quillbrook.Platform.Accounts;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Accounts;

namespace Quillbrook.Game.Data.Auth;

/// <summary>Signs the player in and out. Every attempt to sign in ends in exactly one LOGIN event.</summary>
public static partial class AuthService
{
    /// <summary>
    /// A status from the back end, unlike LoginStatus.Blocked, which has the same number but goes
    /// out in the LOGIN event.
    /// </summary>
    private const int TokenRejected = 401;
    private const int TooManySignIns = 429;

    private static AuthClient Auth => Backend.Current.Auth;
    private static Preferences Preferences => App.Current.Preferences;

    /// <summary>Repeats the last sign-in that succeeded on this device.</summary>
    public static void AutoLogin()
    {
        // A stored 0 is LoginType.None and, like a number outside the enum, ends in
        // NoStoredAccount.
        switch ((LoginType)Preferences.GetInt(UserData.PLAYER_LOGIN_TYPE))
        {
            case LoginType.Guest: GuestLogin(); break;
            case LoginType.GooglePlayGames: GooglePlayGamesLogin(); break;
            case LoginType.AppleGameCenter: AutoGameCenterLogin(); break;
            case LoginType.Facebook: AutoFacebookLogin(); break;
            case LoginType.AppleId: AutoAppleLogin(); break;
            default: EventManager.TriggerEvent(EventData.LOGIN, LoginStatus.NoStoredAccount); break;
        }
    }

    public static void GuestLogin() => Report(ResumeOrSignIn(LoginType.Guest));

    public static void GooglePlayGamesLogin() => Report(ResumeOrSignIn(LoginType.GooglePlayGames));

    /// <summary>
    /// Asks for a credential even when a player is stored, where AutoGameCenterLogin tries the
    /// stored one first.
    /// </summary>
    public static void GameCenterLogin() => Report(SignIn(LoginType.AppleGameCenter));

    public static void FacebookLogin() => Report(SignIn(LoginType.Facebook));

    public static void AppleLogin() => Report(SignIn(LoginType.AppleId));

    public static void AutoGameCenterLogin() => Report(ResumeOrSignIn(LoginType.AppleGameCenter));

    public static void AutoFacebookLogin() => Report(ResumeOrSignIn(LoginType.Facebook));

    public static void AutoAppleLogin() => Report(ResumeOrSignIn(LoginType.AppleId));

    /// <summary>The sign-in that the server told to come back later, until it comes back or the player gives up.</summary>
    public static SignInTurn? Waiting { get; private set; }

    /// <summary>Signs in again as the sign-in that waited, once its turn has come.</summary>
    public static void TakeTurn()
    {
        if (Waiting is not { } waiting)
            return;
        // Cleared before the attempt starts, so that a second call does nothing and a new turn set
        // by Open is not wiped.
        Waiting = null;
        Report(Open(waiting.LoginType, waiting.Credential, waiting.Turn));
    }

    public static void StopWaiting() => Waiting = null;

    public static void Logout()
    {
        Auth.SignOut();
        PlayerService.ClearPlayerDocRef();
        UserData.ClearForSignOut();
        App.Current.DropAll<IPlayerScoped>();
        App.Current.Scenes.Load(SceneNames.Login);
    }

    /// <summary>
    /// StatusOf turns an exception into a status, so the event is raised even when the attempt
    /// throws.
    /// </summary>
    private static void Report(Task<int> attempt)
    {
        Raise().Forget();

        async Task Raise() => EventManager.TriggerEvent(EventData.LOGIN, await StatusOf(attempt));
    }

    private static async Task<int> StatusOf(Task<int> attempt)
    {
        try
        {
            return await attempt;
        }
        catch (Exception error)
        {
            Log.Error("Sign-in failed", error);
            // Other errors keep the stored player, so a later AutoLogin can still resume it.
            if (error is BackendException { Status: TokenRejected })
                ForgetStoredPlayer();
            return LoginStatus.Failed;
        }
    }

    /// <summary>
    /// With "A" stored and "A" signed in, the player loads without a dialog; with "A" stored and
    /// "B" signed in, the stored player is forgotten and the attempt fails.
    /// </summary>
    private static async Task<int> ResumeOrSignIn(LoginType loginType)
    {
        var storedId = Preferences.GetString(UserData.PLAYER_ID);
        if (storedId == "")
            return await SignIn(loginType);

        // An id proves nothing: anyone who has met a player knows theirs.
        if (storedId == Auth.UserId)
            return await LoadPlayer(loginType, storedId);
        ForgetStoredPlayer();
        return LoginStatus.Failed;
    }

    private static async Task<int> SignIn(LoginType loginType)
    {
        // A guest has no credential, and the null makes Open sign in anonymously.
        if (loginType == LoginType.Guest)
            return await Open(loginType, null, turn: null);
        if (await AccountCodeDialog.Ask(loginType, isLinking: false) is not { } credential)
            return LoginStatus.Failed;
        return await Open(loginType, credential, turn: null);
    }

    /// <summary>
    /// A 429 with 30 seconds to wait is kept in Waiting, credential included, so TakeTurn needs no
    /// new dialog. One with 0 seconds passes the filter by and ends as Failed in StatusOf.
    /// </summary>
    private static async Task<int> Open(LoginType loginType, Credential? credential, string? turn)
    {
        string playerId;
        try
        {
            playerId = credential is null ? await Auth.SignInAnonymously(turn) : await Auth.SignIn(credential, turn);
        }
        catch (BackendException refusal) when (refusal is { Status: TooManySignIns, RetrySeconds: > 0 })
        {
            Log.Info($"The server gave the sign-in a turn: {refusal.Message}");
            Waiting = new SignInTurn(loginType, credential, refusal.Turn, refusal.RetrySeconds);
            return LoginStatus.Waiting;
        }

        if (loginType == LoginType.AppleId)
            Preferences.Set(UserData.APPLE_USER_ID, playerId);
        return await LoadPlayer(loginType, playerId);
    }

    private static async Task<int> LoadPlayer(LoginType loginType, string playerId)
    {
        // With this remote switch on, a guest loads under the id last stored by a guest sign-in,
        // not the session's.
        if (loginType == LoginType.Guest && RemoteDataManager.Instance.gameConfigNode.enable_bypass_guest_login)
            playerId = Preferences.GetString(UserData.SOCIAL_PLAYER_ID);
        if (playerId == "")
            return LoginStatus.Failed;

        // A blocked player returns before the writes below, so neither playerData nor the stored
        // login changes here.
        var player = await PlayerService.InitPlayerData(playerId, loginType.AccType());
        if (!player.active)
            return LoginStatus.Blocked;

        LocalDataManager.Instance.playerData = player;
        Preferences.Set(UserData.PLAYER_LOGIN_TYPE, (int)loginType);
        Preferences.Set(UserData.PLAYER_ID, playerId);
        if (loginType == LoginType.Guest)
            Preferences.Set(UserData.SOCIAL_PLAYER_ID, playerId);
        InAppEventManager.Log("login", "method", loginType.AccType());
        InAppEventManager.Log($"login_rank_{player.level}");
        return LoginStatus.SignedIn;
    }

    // The type goes too, or the next launch would quietly start a new guest in the lost one's place.
    private static void ForgetStoredPlayer()
    {
        Preferences.Delete(UserData.PLAYER_ID);
        Preferences.Delete(UserData.PLAYER_LOGIN_TYPE);
    }
}
