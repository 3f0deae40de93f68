using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Data.Cloud;

/// <summary>
/// Reports that must reach the server, kept on the device from before they are sent until they are heard. Those that were
/// not are sent again, the very same, as the Home scene next starts: their id lets the server count each of them once,
/// whether the first one arrived or not.
/// </summary>
public static class UnheardCalls
{
    private const string Key = "UNHEARD_CALLS";
    private const int Unheard = 500;

    private static PlayerData Me => LocalDataManager.Instance.playerData;

    internal static void Keep(string requestId, string functionName, string body)
    {
        var all = KeptMaps.Read(Key, "unheard calls");
        all[requestId] = new DocMap { ["playerId"] = Me.id, ["function"] = functionName, ["body"] = body };
        KeptMaps.Write(Key, all);
    }

    internal static void Heard(string requestId, int code)
    {
        var all = KeptMaps.Read(Key, "unheard calls");
        if (code != Unheard && all.Remove(requestId))
            KeptMaps.Write(Key, all);
    }

    /// <summary>Sends again each of the signed-in player's reports that was not heard, and forgets those heard now.</summary>
    public static async Task SendAgain()
    {
        foreach (var (requestId, value) in KeptMaps.Read(Key, "unheard calls").ToList())
        {
            if (value is not DocMap call || call.GetString("playerId") != Me.id)
                continue;
            var function = call.GetString("function");
            var code = new CloudReply(await GeneralService.SendUntilHeard(function, call.GetString("body"))).Code;
            Log.Info($"Sent {function} again, which was not heard: {code}");
            Heard(requestId, code);
        }
    }
}
