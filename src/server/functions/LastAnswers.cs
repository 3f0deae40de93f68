using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Functions;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Functions;

/// <summary>
/// The last few successful answers of each function that changes something, for each caller and player, kept with the
/// change itself. A client that never heard an answer sends the very same request again, with the same "requestId", and
/// gets that answer back, with nothing charged or granted twice. Once a later call has pushed an answer out, its id is still
/// remembered for <see cref="RequestIds.Remembered"/>, and the call sent again is answered <see cref="RequestIds.DoneBefore"/>
/// without running. A request with no id always runs. One that asks only for the answer again ("replay") never runs: with
/// nothing remembered it is refused with 404, and the client knows that nothing was done. That refusal is remembered too, so
/// that a first try of the call which was held up on the way, and comes after it, is refused as well instead of running.
/// </summary>
/// <remarks>
/// Each answer is a document of its own, beside one that lists the ids in the order they came: an answer may be a whole list,
/// such as the player's quests, and a call then writes only its own answer instead of all those kept. An answer pushed out
/// is written over with a mark that holds only its date; the sweep deletes every document here once it is older than
/// <see cref="RequestIds.Remembered"/>.
/// </remarks>
internal static class LastAnswers
{
    // Enough for the calls of one function that a client has in flight at once, such as its quest reports.
    private const int Kept = 8;

    // A game sends some hundreds of calls a day that it may send again, a few for each battle, purchase and quest. Each is
    // remembered for a month, and without a bound one account could add marks as fast as it calls, on the disk that every
    // player's records share.
    public const int MaxPerDay = 20_000;

    // A mark is its id, of the function, the caller, the number and the request id, with its date.
    private const int MarkBytes = 160;

    public static Reply Run(Transaction db, CloudFunction function, FunctionCall call)
    {
        var requestId = call.Request.GetString("requestId");
        if (function.IsReadOnly || function.Access is Access.Anyone or Access.SignedIn || requestId == "")
            return function.Run(call);

        // The envelope has been checked: its number is the caller's, or one that the caller may report for.
        var key = $"{function.Name}.{call.Caller.AccountId}.{call.Request.GetInt("userId")}";
        // The client's ids always name a document; with any other, the call could not be answered again, so it never runs.
        if (!Document.IsValidId($"{key}.{requestId}"))
            throw BackendException.BadInput("The request id is not valid.");
        if (db.Get(PrivateCollections.LastAnswers, $"{key}.{requestId}") is { } last)
            return Again(last);
        CountRemembered(db, call.Caller.AccountId);
        if (call.Request.GetBool("replay"))
            return NeverDone(db, $"{key}.{requestId}");

        var reply = function.Run(call);
        if (reply.IsSuccess)
            Keep(db, key, requestId, reply);
        return reply;
    }

    /// <summary>Where the calls that an account may send again are counted for the day.</summary>
    public static string DayCountId(string accountId, DateTime now) => $"calls.{accountId}.{now:yyyyMMdd}";

    // Counted before the call runs, so that one refused has done nothing that its sending again would find undone.
    private static void CountRemembered(Transaction db, string accountId)
    {
        var id = DayCountId(accountId, db.Now);
        var count = db.Get(PrivateCollections.LastAnswers, id)?.GetInt("count") ?? 0;
        if (count >= MaxPerDay)
            throw new BackendException(429, $"An account sends at most {MaxPerDay} calls a day that it may send again.");
        db.Set(PrivateCollections.LastAnswers, id, new DocMap { ["count"] = count + 1, ["date"] = db.Now });
        // What stays of the call for a month is its mark; the answers kept whole are a few for each function.
        NetworkStorage.Charge(db, MarkBytes);
    }

    // A mark whose answer was pushed out says only that the call was carried out; one of a replay, that it never will be.
    private static Reply Again(Document last) =>
        last.Has("reply") ? Reply.Again(last.GetString("reply"), last.GetBool("isPlainText"))
        : last.Has("refused") ? Reply.Fail(last.GetInt("refused"))
        : Reply.Fail(RequestIds.DoneBefore);

    private static Reply NeverDone(Transaction db, string id)
    {
        db.Set(PrivateCollections.LastAnswers, id, new DocMap { ["refused"] = 404, ["date"] = db.Now });
        return Reply.Fail(404).Kept();
    }

    private static void Keep(Transaction db, string key, string requestId, Reply reply)
    {
        var order = db.Get(PrivateCollections.LastAnswers, key)?.GetList<string>("requestIds") ?? [];
        var dropped = Math.Max(0, order.Count - Kept + 1);
        foreach (var old in order.Take(dropped))
            db.Set(PrivateCollections.LastAnswers, $"{key}.{old}", new DocMap { ["date"] = db.Now });
        db.Set(PrivateCollections.LastAnswers, $"{key}.{requestId}",
            new DocMap { ["reply"] = reply.ToString(), ["isPlainText"] = reply.PlainText is not null, ["date"] = db.Now });
        db.Set(PrivateCollections.LastAnswers, key,
            new DocMap { ["requestIds"] = order.Skip(dropped).Append(requestId).ToList(), ["date"] = db.Now });
    }
}
