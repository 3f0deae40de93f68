using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Functions;

/// <summary>
/// The last few successful answers of each function that changes something, for each caller and player, kept with the
/// change itself. A client that never heard an answer sends the very same request again, with the same "requestId", and
/// gets that answer back, with nothing charged or granted twice. A request with no id always runs. One that asks only for
/// the answer again ("replay") never runs: with no answer kept it is refused with 404, and the client knows that nothing
/// was done.
/// </summary>
internal static class LastAnswers
{
    // Enough for the calls of one function that a client has in flight at once, such as its quest reports.
    private const int Kept = 8;

    public static Reply Run(Transaction db, CloudFunction function, FunctionCall call)
    {
        var requestId = call.Request.GetString("requestId");
        if (function.IsReadOnly || function.Access is Access.Anyone or Access.SignedIn || requestId == "")
            return function.Run(call);

        // The envelope has been checked: its number is the caller's, or one that the caller may report for.
        var key = $"{function.Name}.{call.Caller.AccountId}.{call.Request.GetInt("userId")}";
        var answers = db.Get(PrivateCollections.LastAnswers, key)?.GetMap("answers") ?? new DocMap();
        if (answers[requestId] is DocMap last)
            return Reply.Again(last.GetString("reply"), last.GetBool("isPlainText"));
        if (call.Request.GetBool("replay"))
            return Reply.Fail(404);

        var reply = function.Run(call);
        if (reply.IsSuccess)
        {
            var kept = new DocMap();
            foreach (var (id, answer) in answers.Skip(Math.Max(0, answers.Count - Kept + 1)))
                kept[id] = answer;
            kept[requestId] = new DocMap { ["reply"] = reply.ToString(), ["isPlainText"] = reply.PlainText is not null };
            db.Set(PrivateCollections.LastAnswers, key, new DocMap { ["answers"] = kept });
        }
        return reply;
    }
}
