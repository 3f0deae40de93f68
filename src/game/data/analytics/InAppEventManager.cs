/*
 * Turns what happens in the game into named events with string pairs. The Log overloads differ
 * only in how they build the pairs; all of them end in Send, which passes the same array to
 * analytics and to attribution, and does nothing without a back end. Access logs take another
 * path: WriteLog adds a document to the database, and its callers do not wait for it.
 */
using System.Globalization;
using Quillbrook.Platform;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Data.Analytics;

/// <summary>Reports what the player does, to analytics and attribution alike, and writes the access logs.</summary>
public static class InAppEventManager
{
    private static PlayerData Player => LocalDataManager.Instance.playerData;

    // Widgets report their clicks wherever they are shown, with a back end or without.
    private static Backend? Services => App.Current.TryGet<Backend>();

    /// <summary>
    /// Goes through Backend.Current, so unlike the Log methods it needs a back end to be there.
    /// </summary>
    public static void SetUserId(string userId) => Backend.Current.Analytics.UserId = userId;

    /// <summary>The "button_click" event of a control.</summary>
    public static void LogClick(string button, params string[] extraKeys) => Log("button_click", "button", button, extraKeys);

    public static void Log(string eventName) => Send(eventName, []);

    public static void Log(string eventName, string key, string value) => Send(eventName, [new(key, value)]);

    public static void Log(string eventName, string key, double value) => Send(eventName, [Pair(key, value)]);

    /// <summary>
    /// Zip pairs by position and stops at the shorter array: three keys with two values send two
    /// pairs, and the third key is dropped without a word.
    /// </summary>
    public static void Log(string eventName, string[] keys, string[] values) => Send(eventName, [.. keys.Zip(values, KeyValuePair.Create)]);

    /// <param name="extraKeys">"balance", "event_point" and "pve_entry" are filled from the player's record.</param>
    /// <param name="extraValues">By position; only "dice_list" takes one.</param>
    public static void Log(string eventName, string key, string value, string[] extraKeys, string[]? extraValues = null) =>
        Send(eventName, [new(key, value), .. extraKeys.SelectMany((extra, i) => Expand(extra, extraValues?.ElementAtOrDefault(i)))]);

    public static void AttributionLog(string eventName, IEnumerable<KeyValuePair<string, string>> values) =>
        Services?.Attribution.Log(eventName, values);

    public static void AccessLog() => InternalLog("access");

    /// <param name="userId">For a player whose record is not in the store yet.</param>
    public static void InternalLog(string eventName, int? userId = null) => WriteLog(eventName, userId ?? Player.userId).Forget();

    private static void Send(string eventName, KeyValuePair<string, string>[] parameters)
    {
        Services?.Analytics.Log(eventName, parameters);
        AttributionLog(eventName, parameters);
    }

    /// <summary>
    /// One extra key can become several pairs, one or none. "balance" gives five, while an unknown
    /// key, or "dice_list" without a value, gives nothing and raises no error. Values go by
    /// position, so for the keys "balance" and "dice_list" the dice must be the second value.
    /// </summary>
    private static KeyValuePair<string, string>[] Expand(string extraKey, string? extraValue) => extraKey switch
    {
        "balance" =>
        [
            Pair("coin", Player.coin), Pair("gem", Player.gem), Pair("trophy", Player.trophyNum), Pair("level", Player.level),
            Pair("topTeamRate", Player.topTeamRate),
        ],
        "event_point" => [Pair(extraKey, Player.gameEventProfile.point)],
        "pve_entry" => [Pair(extraKey, Player.pvePlay.count)],
        "dice_list" when extraValue is not null => [new(extraKey, extraValue)],
        _ => [],
    };

    /// <summary>
    /// The invariant culture keeps 0.5 as "0.5" on machines that would write "0,5", so reports
    /// agree across languages.
    /// </summary>
    private static KeyValuePair<string, string> Pair(string key, double value) => new(key, value.ToString(CultureInfo.InvariantCulture));

    private static async Task WriteLog(string eventName, int userId)
    {
        // Built outside the try, so a fault while describing the machine is not caught below.
        var device = new DeviceInfo();
        try
        {
            // The address is awaited while the document is being put together, so the write starts
            // only after that look-up. A failed look-up gives an empty "ip" and the entry is still
            // written.
            await Backend.Current.Database.Add(Collections.Logs, new DocMap
            {
                ["eventName"] = eventName,
                ["userId"] = userId,
                ["device"] = device.ToDict(),
                ["platform"] = device.platform,
                ["geo"] = new DocMap { ["ip"] = await NetworkUtils.GetPublicIp() },
                ["createDate"] = FieldValue.ServerTime,
            });
        }
        catch (BackendException error)
        {
            // A failed log entry must not disturb the game, so a back-end fault ends here. Engine
            // is spelled out because a bare Log would mean this class's own methods.
            Engine.Log.Error("InAppEvent InternalLog failed", error);
        }
    }
}

/// <summary>An event for analytics alone.</summary>
public static class AnalyticsService
{
    /// <summary>
    /// Skips attribution, and also the check for a missing back end that Services makes.
    /// </summary>
    public static void Log(string eventName) => Backend.Current.Analytics.Log(eventName);
}
