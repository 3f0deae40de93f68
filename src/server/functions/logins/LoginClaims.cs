using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Functions.Logins;

/// <summary>The days that a player has claimed in each run of the login campaign.</summary>
internal static class LoginClaims
{
    public static List<int> Read(FunctionCall call, int runId) =>
        call.Db.Get(PrivateCollections.LoginClaims, Key(call, runId))?.GetList<int>("days") ?? [];

    public static void Write(FunctionCall call, int runId, IEnumerable<int> days) =>
        call.Db.Set(PrivateCollections.LoginClaims, Key(call, runId), new DocMap { ["days"] = days });

    private static string Key(FunctionCall call, int runId) => $"{call.Player.Id}:{runId}";
}
