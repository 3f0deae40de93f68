using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Functions;

/// <summary>
/// The last successful answer of each function that changes something, for each caller and player, kept with the change
/// itself. A client that never heard an answer sends the very same request again, with the same "requestId", and gets
/// that answer back, with nothing charged or granted twice. A request with no id always runs.
/// </summary>
internal static class LastAnswers
{
    public static Reply Run(Transaction db, CloudFunction function, FunctionCall call)
    {
        var requestId = call.Request.GetString("requestId");
        if (function.IsReadOnly || function.Access is Access.Anyone or Access.SignedIn || requestId == "")
            return function.Run(call);

        // The envelope has been checked: its number is the caller's, or one that the caller may report for.
        var key = $"{function.Name}.{call.Caller.AccountId}.{call.Request.GetInt("userId")}";
        if (db.Get(PrivateCollections.LastAnswers, key) is { } last && last.GetString("requestId") == requestId)
            return Reply.Again(last.GetString("reply"), last.GetBool("isPlainText"));

        var reply = function.Run(call);
        if (reply.IsSuccess)
        {
            db.Set(PrivateCollections.LastAnswers, key, new DocMap
            {
                ["requestId"] = requestId,
                ["reply"] = reply.ToString(),
                ["isPlainText"] = reply.PlainText is not null,
            });
        }
        return reply;
    }
}
