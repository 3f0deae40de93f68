/*
 * Attaches another provider account to the player, or detaches one. The public link methods start
 * Link without awaiting it, and Link raises whatever TryLink returns, or a plain failure when it
 * throws. UnlinkAccount is awaited by its caller and raises no event, so a refusal shows only in
 * the log.
 */
using Quillbrook.Protocol;

namespace Quillbrook.Game.Data.Auth;

// Every attempt to link ends in exactly one LINK_ACC event.
public static partial class AuthService
{
    public static void LinkWithGooglePlayGames() => Link(LoginType.GooglePlayGames).Forget();

    public static void LinkWithFacebook() => Link(LoginType.Facebook).Forget();

    public static void LinkWithApple() => Link(LoginType.AppleId).Forget();

    public static async Task UnlinkAccount(string provider)
    {
        try
        {
            await Auth.Unlink(provider);
            Log.Info($"Unlinked {provider}");
        }
        catch (BackendException error)
        {
            Log.Error($"Unlinking {provider} failed", error);
        }
    }

    private static async Task Link(LoginType loginType)
    {
        EventResult result;
        try
        {
            result = await TryLink(loginType);
        }
        catch (Exception error)
        {
            // Whatever fails, the screen that waits for the outcome must hear of it.
            Log.Error("Linking failed", error);
            result = new EventResult(false);
        }

        EventManager.TriggerEvent(EventData.LINK_ACC, result);
    }

    private static async Task<EventResult> TryLink(LoginType loginType)
    {
        if (await AccountCodeDialog.Ask(loginType, isLinking: true) is not { } credential)
            return new EventResult(false);
        try
        {
            // The credential is linked before the player's record lists it, so a refused link
            // leaves the record and the stored login type as they were.
            await Auth.Link(credential);
            await PlayerService.UpdateLinkAcc(loginType.AccType());
        }
        catch (BackendException error)
        {
            Log.Error("Linking failed", error);
            return new EventResult(false, error.ErrorCode);
        }

        // The next AutoLogin goes by this number: after linking Apple it takes AutoAppleLogin.
        Preferences.Set(UserData.PLAYER_LOGIN_TYPE, (int)loginType);
        InAppEventManager.Log("login", "link", loginType.AccType());
        return new EventResult(true);
    }
}
