using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Shop.Previews;

/// <summary>
/// Books paid for on the server whose answer never came, so that the device did not open them. Each is kept on the device
/// under its request's id from before the payment is sent until its answer is heard. As the Home scene next starts, the
/// server is asked for that answer again, which it gives without charging anything: a book that it did charge for is
/// opened then, and one that it never saw is forgotten.
/// </summary>
public static class UnopenedBooks
{
    private const string Key = "UNOPENED_BOOKS";
    private const int Paid = 200;
    private const int Unheard = 500;

    private static PlayerData Me => LocalDataManager.Instance.playerData;

    /// <summary>Keeps a book that is about to be paid for, and gives the id that its payment is to be sent with.</summary>
    public static string Keep(SpellBookType type, int cost)
    {
        var requestId = Document.NewId();
        var all = Kept();
        all[requestId] = new DocMap { ["playerId"] = Me.id, ["book"] = type.ToString(), ["cost"] = cost };
        Store(all);
        return requestId;
    }

    /// <summary>Forgets the book once the answer to its payment is heard, and, when paid, has been opened.</summary>
    public static void Heard(string requestId, int code)
    {
        if (code != Unheard)
            Forget(requestId);
    }

    /// <summary>Opens each of the player's books that the server charged for unheard, and forgets those that it never saw.</summary>
    public static async Task OpenThosePaidFor()
    {
        foreach (var (requestId, value) in Kept().ToList())
        {
            if (value is not DocMap book || book.GetString("playerId") != Me.id)
                continue;
            if (!Enum.TryParse<SpellBookType>(book.GetString("book"), out var type))
            {
                Forget(requestId);
                continue;
            }

            var code = (await PlayerService.ReplayBuySpellbook(Me.userId, type.ToString(), requestId)).Code;
            if (code == Paid)
            {
                Log.Info($"Opening the {type} book that was paid for while its answer was lost");
                BookOpening.LogOpened(type.ToString(), BookOpening.Open(type, book.GetInt("cost")));
            }
            Heard(requestId, code);
        }
    }

    private static void Forget(string requestId)
    {
        var all = Kept();
        if (all.Remove(requestId))
            Store(all);
    }

    private static void Store(DocMap all) => KeptMaps.Write(Key, all);

    private static DocMap Kept() => KeptMaps.Read(Key, "unopened books");
}
