using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Services.Player;

/// <summary>
/// The fields of the player's own document that the game writes from memory in the background, until each is seen stored.
/// They are kept on the device with the values last sent, sent again until they land, and laid over the stored document
/// whenever the record is read, so that neither a write that fails nor a game closed before it lands loses anything. Every
/// send carries the values as memory holds them then, so one that lands twice, or after another, takes nothing twice.
/// </summary>
/// <remarks>A sign-out drops it: what waits stays on the device for its player, and memory would soon hold another's.</remarks>
public sealed class UnsentFields : IPlayerScoped
{
    private const string Key = KeptMaps.UnsentFields;
    private static readonly float[] Pauses = [1, 2, 4, 8, 15];

    // For each field, the count of the call that last asked for it: a send that lands clears only what it carried.
    private readonly Dictionary<string, long> marks = [];

    // Those who wait to hear how the first send of their call went, with the count of that call.
    private readonly List<(long Call, TaskCompletionSource<bool> Heard)> listeners = [];

    private string playerId = "";
    private long calls;
    private bool isSending;
    private TaskCompletionSource nudge = new();

    public static UnsentFields Instance => App.Current.Singleton<UnsentFields>();

    /// <summary>Whether any field waits to be stored.</summary>
    public bool IsWaiting => marks.Count > 0;

    private static PlayerData Me => LocalDataManager.Instance.playerData;

    /// <summary>Stores these fields as memory holds them now, and keeps at it until they land.</summary>
    public void Save(params string[] fields) => Mark(fields, heard: null);

    /// <summary>As <see cref="Save"/>, and yields whether the first send that carries the fields landed.</summary>
    public Task<bool> SaveAndHear(params string[] fields)
    {
        var heard = new TaskCompletionSource<bool>();
        Mark(fields, heard);
        return heard.Task;
    }

    /// <summary>Keeps the device's copy up with memory, after a change that the server has made already.</summary>
    public void Follow()
    {
        if (IsWaiting)
            Keep();
    }

    /// <summary>
    /// Lays what is still unsent over a player's stored document, before it is read into memory, and sends it. Within a run
    /// that is memory's values; on a first read, those that the device kept.
    /// </summary>
    public void LayOver(Document stored)
    {
        LayOverUnsent(stored);
        var gemsFromDevice = stored.Id == playerId && marks.ContainsKey("gem");
        App.Current.TryGet<IChargesInDoubt>()?.RecordRead(stored.Id, gemsFromDevice);
    }

    private void LayOverUnsent(Document stored)
    {
        if (IsWaiting && stored.Id == playerId)
        {
            foreach (var field in marks.Keys)
                stored[field] = PlayerService.StoredValue(Me, field);
            return;
        }
        if (Kept().GetMap(stored.Id) is not { Count: > 0 } kept)
            return;
        SwitchTo(stored.Id);
        foreach (var (field, value) in kept)
        {
            stored[field] = value;
            marks[field] = ++calls;
        }
        Log.Info($"Sending again what was not stored: {string.Join(", ", kept.Keys)}");
        Send().Forget();
    }

    private void Mark(string[] fields, TaskCompletionSource<bool>? heard)
    {
        if (PlayerService.GetPlayerDocRef() is not { } document)
        {
            heard?.SetResult(false);
            return;
        }
        if (document.Id != playerId)
            SwitchTo(document.Id);
        foreach (var field in fields)
            marks[field] = ++calls;
        if (heard is not null)
            listeners.Add((calls, heard));
        Keep();
        if (isSending)
            nudge.TrySetResult();
        else
            Send().Forget();
    }

    // Another player's unsent fields stay on the device, to be laid over their record when it is next read.
    private void SwitchTo(string id)
    {
        Tell(long.MaxValue, landed: false);
        (playerId, calls) = (id, 0);
        marks.Clear();
    }

    private void Tell(long carried, bool landed)
    {
        foreach (var listener in listeners.FindAll(listener => listener.Call <= carried))
        {
            listeners.Remove(listener);
            listener.Heard.TrySetResult(landed);
        }
    }

    private async Task Send()
    {
        isSending = true;
        try
        {
            // A first read lays the values over a document that is not yet the record in memory.
            await App.Current.Until(() => Me.id == playerId || PlayerService.GetPlayerDocRef()?.Id != playerId);
            for (var failures = 0; IsWaiting && PlayerService.GetPlayerDocRef()?.Id == playerId;)
            {
                var (sent, carried) = (new Dictionary<string, long>(marks), calls);
                var changes = Values(sent.Keys);
                Keep(changes);
                if (sent.ContainsKey("gem"))
                    App.Current.TryGet<IChargesInDoubt>()?.GemsSent(playerId);
                var landed = await PlayerService.UpdateOwn(changes).Succeeds($"Saving {string.Join(", ", sent.Keys)}");
                Tell(carried, landed);
                if (landed)
                {
                    foreach (var (field, call) in sent.Where(each => marks.GetValueOrDefault(each.Key) == each.Value))
                        marks.Remove(field);
                    Keep();
                    failures = 0;
                }
                else
                {
                    // A new save cuts the pause short: it is sent at once, as it would be with nothing waiting.
                    nudge = new TaskCompletionSource();
                    await Task.WhenAny(App.Current.Delay(Pauses[Math.Min(failures++, Pauses.Length - 1)]), nudge.Task);
                }
            }
        }
        finally
        {
            isSending = false;
            // What was never sent is that of a player who has gone.
            if (PlayerService.GetPlayerDocRef()?.Id != playerId)
                Tell(long.MaxValue, landed: false);
        }
    }

    private static DocMap Values(IEnumerable<string> fields)
    {
        var values = new DocMap();
        foreach (var field in fields)
            values[field] = PlayerService.StoredValue(Me, field);
        return values;
    }

    private void Keep() => Keep(Values(marks.Keys));

    /// <summary>Keeps this player's unsent values on the device, beside any other's, to reach the disk with the frame.</summary>
    private void Keep(DocMap values)
    {
        var all = Kept();
        all[playerId] = values;
        var waiting = new DocMap();
        foreach (var (id, kept) in all.Where(each => each.Value is DocMap { Count: > 0 }))
            waiting[id] = kept;
        KeptMaps.Write(Key, waiting);
    }

    private static DocMap Kept() => KeptMaps.Read(Key, "unsent fields");
}
