using Quillbrook.Platform;
using Quillbrook.Platform.Documents;
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Functions;

namespace Quillbrook.Game.Data.Cloud;

/// <summary>
/// Reports that must reach the server, kept on the device from before they are sent until they are heard. Those that were
/// not are sent again, the very same, as the Home scene next starts: a call's id lets the server count it once, and a new
/// record is written under an id of its own, which the server will not let it take twice, whether the first one arrived or
/// not. However many starts could not get one through, it waits; one kept for longer than <see cref="RequestIds.KeptOnDevice"/>,
/// which the server may no longer know by its id, is given up with a line in the log, so that none is sent for ever.
/// </summary>
public static class UnheardCalls
{
    private const string Key = KeptMaps.UnheardCalls;
    private const int Unheard = 500;
    private const int TooManyToday = 429;

    private static PlayerData Me => LocalDataManager.Instance.playerData;

    internal static void Keep(string requestId, string functionName, string body) =>
        Keep(requestId, new DocMap { ["function"] = functionName, ["body"] = body });

    internal static void Heard(string requestId, int code)
    {
        var all = KeptMaps.Read(Key, "unheard calls");
        if (code != Unheard && all.Remove(requestId))
            KeptMaps.Write(Key, all);
    }

    /// <summary>
    /// Writes new records, each kept on the device from before any is sent until the server is heard. Their fields go as they
    /// are, with the server's time in <paramref name="dateField"/>.
    /// </summary>
    /// <exception cref="BackendException">A record was not written.</exception>
    public static async Task SetKept(IReadOnlyList<(DocumentRef Record, DocMap Fields)> records, string dateField)
    {
        foreach (var (record, fields) in records)
            Keep(record.Id, new DocMap { ["collection"] = record.Collection, ["fields"] = fields, ["dateField"] = dateField });
        var failed = "";
        foreach (var (record, fields) in records)
        {
            var code = await Write(record, fields, dateField);
            Heard(record.Id, code);
            if (code != 200)
                failed = $"{record.Collection}/{record.Id}: {code}";
        }
        if (failed != "")
            throw new BackendException(0, $"Not written: {failed}");
    }

    /// <summary>Sends again each of the signed-in player's reports that was not heard, and forgets those heard now.</summary>
    public static async Task SendAgain()
    {
        foreach (var (id, value) in KeptMaps.Read(Key, "unheard calls").ToList())
        {
            if (value is not DocMap kept || kept.GetString("playerId") != Me.id)
                continue;
            var what = kept.Has("collection") ? kept.GetString("collection") : kept.GetString("function");
            if (IsTooOld(kept))
            {
                Log.Warn($"Gave up on {what} {id}, kept since {new DateTime(kept.GetLong("keptAt")):u}");
                Heard(id, 0);
                continue;
            }
            var code = kept.Has("collection")
                ? await Write(Backend.Current.Database.Ref(what, id), kept.GetMap("fields") ?? [], kept.GetString("dateField"))
                : await Call(what, kept.GetString("body"));
            Log.Info($"Sent {what} again, which was not heard: {code}");
            if (code != Unheard)
                Heard(id, code);
            else if (!kept.Has("keptAt"))
                Keep(id, kept);
        }
    }

    /// <summary>Whether a call was kept too long to be sent again: the server may no longer know it by its id.</summary>
    /// <remarks>One kept before calls were dated is dated when it is next not heard.</remarks>
    internal static bool IsTooOld(DocMap kept) =>
        kept.Has("keptAt") && WorldTime.DatingTime - new DateTime(kept.GetLong("keptAt")) > RequestIds.KeptOnDevice;

    // Dated by the server's time as last read, which stands still outside the Home scene: a call never seems younger than it is.
    private static void Keep(string id, DocMap kept)
    {
        var all = KeptMaps.Read(Key, "unheard calls");
        kept["playerId"] = Me.id;
        if (!kept.Has("keptAt"))
            kept["keptAt"] = WorldTime.DatingTime.Ticks;
        all[id] = kept;
        KeptMaps.Write(Key, all);
    }

    private static async Task<int> Call(string function, string body) =>
        new CloudReply(await GeneralService.SendUntilHeard(function, body)).Code;

    // 200 once stored; a refusal is heard, and an answer that never came, or a fault of the server's, is not. Nor is a record
    // that the server has no room for today: it is kept, and sent again at a later start.
    private static async Task<int> Write(DocumentRef record, DocMap fields, string dateField)
    {
        try
        {
            var dated = fields.Clone();
            dated[dateField] = FieldValue.ServerTime;
            await record.Set(dated);
            return 200;
        }
        catch (BackendException error)
        {
            return error.Status is 0 or TooManyToday or >= 500 ? Unheard : error.Status;
        }
    }
}
