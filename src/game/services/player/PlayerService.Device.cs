/*
 * Keeps the player's stored document and push topic in step with this device: advertising id,
 * device details, language and push token. After a sign-in, UpdatePlayerMetaData runs the steps of
 * SendMetaData, and marks kept in Preferences let each step skip what was sent before.
 * UpdatePlayerLang handles a language picked in between and shares its mark with SendLanguageOnce.
 * Topic changes go through UpdateNotifBoardcast to MoveTopic, which needs a push token already
 * saved in Preferences.
 */
using System.Globalization;
using Quillbrook.Game.Data.Analytics;
using Quillbrook.Game.Data.Cloud;
using Quillbrook.Platform;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Player;

public static partial class PlayerService
{
    private static Preferences Preferences => App.Current.Preferences;

    public static Task UpdateGAID(string value) => Logged(nameof(UpdateGAID), () => UpdateOwn("gaid", value), saysSuccess: false);

    public static Task UpdatePushToken(string value) =>
        Logged(nameof(UpdatePushToken), () => UpdateOwn("pushToken", value), saysSuccess: false);

    public static Task UpdateDeviceInfo() =>
        Logged(nameof(UpdateDeviceInfo), () => UpdateOwn("deviceInfo", new DeviceInfo().ToDict()), saysSuccess: false);

    public static Task UpdateLang(string value) => Logged(nameof(UpdateLang), () => UpdateOwn("lang", value));

    /// <summary>After a sign-in, tells the server whatever it does not yet know of this device. False if a step failed.</summary>
    public static async Task<bool> UpdatePlayerMetaData()
    {
        try
        {
            await SendMetaData();
            return true;
        }
        catch (BackendException)
        {
            Say("UpdatePlayerMetaData failed");
            return false;
        }
    }

    /// <summary>
    /// Stores the language that the player has picked, and moves the push topic to it. What does not get through is done
    /// again after the next sign-in.
    /// </summary>
    public static void UpdatePlayerLang(string value)
    {
        // Cleared before the send, so that a call that fails or is cut short leaves 0 and
        // SendLanguageOnce sends the language again.
        Preferences.Set(UserData.DID_UPDATE_LANG, 0);
        // The topic follows LocalizationManager's current language, not the value passed in, so
        // the caller must have switched that already.
        UpdateNotifBoardcast();
        Send().InBackground(nameof(UpdatePlayerLang));

        async Task Send()
        {
            await UpdateLang(value);
            Preferences.Set(UserData.DID_UPDATE_LANG, 1);
        }
    }

    /// <summary>Leaves this device subscribed to the broadcasts of the current language alone.</summary>
    public static void UpdateNotifBoardcast()
    {
        // Without a saved token there is nothing to subscribe; RenewPushToken calls this again
        // once it has saved one.
        if (Preferences.GetString(UserData.PUSH_TOKEN) is { Length: > 0 } pushToken)
            MoveTopic(pushToken).Forget();
    }

    private static async Task SendMetaData()
    {
        // Not awaited, so a failure here neither stops the steps below nor turns
        // UpdatePlayerMetaData's result to false.
        SendAdvertisingId().InBackground(nameof(UpdateGAID));
        InAppEventManager.SetUserId(Me.userId.ToString(CultureInfo.InvariantCulture));
        // These run in order, and one that throws leaves those after it for a later sign-in.
        await SendDeviceInfoOnceADay();
        await SendLanguageOnce();
        await RenewPushToken();
    }

    private static async Task SendAdvertisingId()
    {
        var store = LocalDataManager.Instance;
        var advertisingId = Backend.Current.Device.AdvertisingId;
        Log.Info($"advertisingId: {Withheld(advertisingId)} trackingEnabled: True error: ");
        store.gaid = Preferences.GetString(UserData.GAID);
        if (advertisingId == store.gaid)
            return;
        await UpdateGAID(advertisingId);
        // Saved only after the document has the id, so a failed write leaves the old one here and
        // the next sign-in tries again.
        Preferences.Set(UserData.GAID, store.gaid = advertisingId);
    }

    private static async Task SendDeviceInfoOnceADay()
    {
        var today = DateOnly.FromDateTime(App.Current.Clock.LocalNow);
        // A missing or unreadable date counts as not sent. A saved day later than today, as when
        // the clock was set back, counts as sent.
        if (DateOnly.TryParseExact(Preferences.GetString(UserData.DAILY_OPEN_APP_DATE), "O", out var last) && last >= today)
            return;
        Preferences.Set(UserData.DAILY_OPEN_APP_DATE, today.ToString("O", CultureInfo.InvariantCulture));
        await UpdateDeviceInfo();
    }

    private static async Task SendLanguageOnce()
    {
        if (Preferences.GetInt(UserData.DID_UPDATE_LANG) >= 1)
            return;
        await UpdateLang(LocalizationManager.Instance.currentLanguage.ToString());
        Preferences.Set(UserData.DID_UPDATE_LANG, 1);
    }

    private static async Task RenewPushToken()
    {
        await Backend.Current.Push.DeleteToken();
        var token = await Backend.Current.Push.RequestToken();
        var previous = Preferences.GetString(UserData.PUSH_TOKEN);
        Log.Info($"pushToken: {Withheld(token)} prevPushToken: {Withheld(previous)}");
        // A token that is unchanged and already stored needs no write, but its topic may still lag
        // behind the language or have been left unset by an unfinished move.
        if (token == previous && Preferences.GetInt(UserData.DID_UPDATE_PUSH_TOKEN) >= 1)
        {
            if (Preferences.GetString(UserData.PUSH_TOPIC) != LocalizationManager.Instance.currentLanguage.ToString())
                UpdateNotifBoardcast();
            return;
        }
        await UpdatePushToken(token);
        // Must be saved before UpdateNotifBoardcast below, which reads the token from here.
        Preferences.Set(UserData.PUSH_TOKEN, token);
        Preferences.Set(UserData.DID_UPDATE_PUSH_TOKEN, 1);
        Preferences.Delete(UserData.PUSH_TOPIC);
        UpdateNotifBoardcast();
    }

    // A device's identifiers let anyone who reads the log write to it, or follow it.
    private static string Withheld(string secret) => secret == "" ? "" : "(not logged)";

    /// <summary>Moves the topic, and notes it once the server has heard every step; until then each sign-in moves it again.</summary>
    private static async Task MoveTopic(string pushToken)
    {
        var wanted = LocalizationManager.Instance.currentLanguage;
        // With no topic noted, a move that breaks off midway is seen as a mismatch by
        // RenewPushToken and repeated.
        Preferences.Delete(UserData.PUSH_TOPIC);
        var codes = new List<int>();
        foreach (var language in (Language[])[Language.EN, Language.JP, Language.TC])
            codes.Add(await Send("unsubscribeNotifTopic", language));
        // Has to come last, since the loop may drop the wanted topic too: for JP it leaves EN, JP
        // and TC, then joins JP.
        codes.Add(await Send("subscribeNotifTopic", wanted));
        // If the language changed while the calls were under way, this topic is out of date and is
        // not noted.
        if (codes.TrueForAll(code => code == 200) && LocalizationManager.Instance.currentLanguage == wanted)
            Preferences.Set(UserData.PUSH_TOPIC, wanted.ToString());

        Task<int> Send(string function, Language language) =>
            GeneralService.SendRequest(function, DocJson.ToText(new { pushToken, topic = PushTopics.Broadcast(language) }));
    }
}
