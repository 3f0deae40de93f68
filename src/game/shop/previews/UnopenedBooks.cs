using Quillbrook.Game.Data.Cloud;
using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Functions;

namespace Quillbrook.Game.Shop.Previews;

/// <summary>
/// Books paid for on the server whose answer never came, so that the device did not open them. Each is kept on the device
/// under its request's id from before the payment is sent until its answer is heard, and memory counts its price as paid
/// from then on: no gem is spent twice, and a write of memory's gems never undoes a charge. The server is then asked for the
/// answer again, which it gives without charging anything: in the background while the player stays in the Home scene,
/// and as the Home scene next starts. A book that it did charge for is opened; one that it never saw gives its price back.
/// </summary>
/// <remarks>
/// The server's answer to the question is final: once it has said that it never had the payment, it refuses a first try of
/// it that comes later. However many starts could not get the question through, a book waits; one kept for longer than
/// <see cref="RequestIds.KeptOnDevice"/>, within which the server remembers every payment, is given up with a line in the
/// log. A price that memory still holds for it is then given back and stored, so that the player pays for no book that is
/// not opened, whether the payment was carried out or not.
/// </remarks>
public static class UnopenedBooks
{
    /// <summary>Where the device keeps them, among its preferences.</summary>
    public const string Key = KeptMaps.UnopenedBooks;
    private const int Paid = 200;
    private const int Unheard = 500;
    private const int Unknown = 0;
    private static readonly float[] Pauses = [1, 2, 4, 8, 15];

    private static PlayerData Me => LocalDataManager.Instance.playerData;

    /// <summary>Whether a book of the signed-in player waits for the server's word.</summary>
    public static bool IsWaiting => Books(Me.id).Any();

    /// <summary>
    /// Keeps a book that is about to be paid for, takes its price from memory, and gives the id that its payment is to be
    /// sent with.
    /// </summary>
    public static string Keep(SpellBookType type, int cost)
    {
        var requestId = Document.NewId();
        LocalDataManager.Instance.UseLocalGem(cost);
        Change(requestId, new DocMap
        {
            ["playerId"] = Me.id,
            ["book"] = type.ToString(),
            ["cost"] = cost,
            ["held"] = true,
            ["keptAt"] = WorldTime.DatingTime.Ticks,
        });
        return requestId;
    }

    /// <summary>
    /// Learns the answer to a book's payment, once a paid book has been opened: the book is forgotten, with its price given
    /// back when the server refused it or never had the payment. One that was not heard is asked for again in the background.
    /// </summary>
    public static void Heard(string requestId, CloudReply reply)
    {
        if (reply.Code == Unheard && !reply.NothingDone)
            AskUntilKnown().InBackground(nameof(UnopenedBooks));
        else
            Settle(requestId, reply.Code);
    }

    /// <summary>
    /// Opens each of the player's books that the server charged for unheard, and forgets those that it never saw, giving their
    /// price back.
    /// </summary>
    /// <param name="beforeReveal">Waits until a reveal may be shown; the dice are granted at once.</param>
    public static async Task OpenThosePaidFor(Func<Task> beforeReveal)
    {
        App.Current.Singleton<Asking>().BeforeReveal = beforeReveal;
        await Ask(beforeReveal);
        // One that the server did not answer now is asked for again while the player stays, as after a payment.
        if (IsWaiting)
            await AskUntilKnown();
    }

    internal static void GemsSent(string playerId)
    {
        foreach (var (requestId, _) in Books(playerId).Where(book => book.Book.GetBool("held")))
            Change(requestId, book => book["written"] = true);
    }

    // Memory's gems are the server's now, which hold a charge if it was made; unless memory's went out with it in them.
    internal static void RecordRead(string playerId, bool gemsFromDevice)
    {
        if (gemsFromDevice)
            return;
        foreach (var (requestId, _) in Books(playerId).Where(book => !book.Book.GetBool("written")))
            Change(requestId, book => book["held"] = false);
    }

    // In the Home scene only, where a reveal may open; the next Home start asks for whatever is left.
    private static async Task AskUntilKnown()
    {
        var asking = App.Current.Singleton<Asking>();
        if (asking.IsLooping)
            return;
        asking.IsLooping = true;
        try
        {
            var playerId = Me.id;
            for (var round = 0; Books(playerId).Any(); round++)
            {
                await App.Current.Delay(Pauses[Math.Min(round, Pauses.Length - 1)]);
                if (Me.id != playerId || App.Current.Scenes.CurrentName != SceneNames.Home)
                    return;
                await Ask(asking.BeforeReveal);
            }
        }
        finally
        {
            asking.IsLooping = false;
        }
    }

    private static async Task Ask(Func<Task> beforeReveal)
    {
        var asking = App.Current.Singleton<Asking>();
        await asking.OneAtATime.WaitAsync();
        try
        {
            foreach (var (requestId, book) in Books(Me.id).ToList())
                await AskFor(requestId, book, beforeReveal);
        }
        finally
        {
            asking.OneAtATime.Release();
        }
    }

    private static async Task AskFor(string requestId, DocMap book, Func<Task> beforeReveal)
    {
        if (!Enum.TryParse<SpellBookType>(book.GetString("book"), out var type))
        {
            Forget(requestId);
            return;
        }
        if (UnheardCalls.IsTooOld(book))
        {
            GiveUp(requestId, book);
            return;
        }

        var code = (await PlayerService.ReplayBuySpellbook(Me.userId, type.ToString(), requestId)).Code;
        Log.Info($"Asked again for the {type} book whose answer was lost: {code}");
        if (code is Paid or RequestIds.DoneBefore)
        {
            BookOpening.LogOpened(type.ToString(), BookOpening.Open(type, book.GetInt("cost"), beforeReveal));
            Settle(requestId, Paid);
        }
        else if (code != Unheard)
            Settle(requestId, code);
    }

    // Whether the server took the price is not known: a price that memory still holds is given back and stored, which is right
    // if it never did, and undoes its charge if it did. One that memory no longer holds stands as the server stored it.
    private static void GiveUp(string requestId, DocMap book)
    {
        var price = book.GetBool("held")
            ? $"its {book.GetInt("cost")} gems given back"
            : "the gems as the server holds them, less its price if it was taken";
        var since = new DateTime(book.GetLong("keptAt"));
        Log.Warn($"Gave up on the {book.GetString("book")} book {requestId}, kept since {since:u}, with {price}");
        Settle(requestId, Unknown, store: true);
    }

    // A price that memory took for a payment that was never made comes back; stored too if memory's gems went out with it.
    private static void Settle(string requestId, int code, bool store = false)
    {
        if (code != Paid && Kept().GetMap(requestId) is { } book && book.GetBool("held"))
        {
            LocalDataManager.Instance.AddLocalGem(book.GetInt("cost"));
            if (store || book.GetBool("written"))
                UnsentFields.Instance.Save("gem");
            EventManager.TriggerEvent(EventData.BALANCE_CHANGED);
        }
        Forget(requestId);
    }

    private static IEnumerable<(string RequestId, DocMap Book)> Books(string playerId) =>
        from entry in Kept()
        where entry.Value is DocMap book && book.GetString("playerId") == playerId
        select (entry.Key, (DocMap)entry.Value!);

    private static void Change(string requestId, Action<DocMap> change)
    {
        if (Kept().GetMap(requestId) is { } book)
        {
            change(book);
            Change(requestId, book);
        }
    }

    private static void Change(string requestId, DocMap book)
    {
        var all = Kept();
        all[requestId] = book;
        Store(all);
    }

    private static void Forget(string requestId)
    {
        var all = Kept();
        if (all.Remove(requestId))
            Store(all);
    }

    private static void Store(DocMap all) => KeptMaps.Write(Key, all);

    private static DocMap Kept() => KeptMaps.Read(Key, "unopened books");

    /// <summary>One question to the server at a time, so that no book is opened twice.</summary>
    private sealed class Asking
    {
        public SemaphoreSlim OneAtATime { get; } = new(1);

        public bool IsLooping { get; set; }

        /// <summary>What a reveal waits for in the Home scene that last started.</summary>
        public Func<Task> BeforeReveal { get; set; } = () => Task.CompletedTask;
    }
}
