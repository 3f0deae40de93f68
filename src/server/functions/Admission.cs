/*
 * Turns a raw request into a FunctionCall, or throws a BackendException. Admit takes the checks in
 * order: the token's account, the administrator role, the envelope's signature, then whether the
 * caller may act for the signed number. Access decides how many of these apply, and all lookups
 * use the call's own transaction.
 */
using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Protocol.Functions;
using Quillbrook.Server.Accounts;
using Quillbrook.Server.Documents;

namespace Quillbrook.Server.Functions;

/// <summary>Checks a call's token, role and envelope before its function runs.</summary>
internal static class Admission
{
    public static FunctionCall Admit(ServerServices services, Transaction db, Access access, DocMap request, string? token)
    {
        if (access == Access.Anyone)
            return new FunctionCall(services, db, request, null, null);

        var caller = services.RequireActive(db, token);
        if (access == Access.SignedIn)
            return new FunctionCall(services, db, request, caller, caller.Player);
        if (access == Access.Administrator && !caller.IsAdministrator)
            throw BackendException.Forbidden("This function is for administrators.");

        var userId = SignedUserId(request, services.Options.Signing, access);
        return new FunctionCall(services, db, request, caller, PlayerFor(db, caller, userId, access));
    }

    private static int SignedUserId(DocMap request, SigningSettings signing, Access access)
    {
        if (request.Get<int?>("userId") is not { } userId || request.Get<long?>("timestamp") is not { } timestamp)
            throw BackendException.BadInput("The envelope needs a userId and a timestamp.");

        var signature = request.GetString("signature");
        // The administrators' key counts only for Administrator functions; elsewhere an envelope
        // signed with it is refused. Timestamp and number are signed together, so changing either
        // breaks the match.
        var isSigned = signature == signing.Sign(userId, timestamp)
            || (access == Access.Administrator && signature == signing.Sign(userId, timestamp, signing.AdminKey));
        return isSigned ? userId : throw BackendException.Forbidden("The signature is wrong.");
    }

    private static Document PlayerFor(Transaction db, Caller caller, int userId, Access access)
    {
        if (caller.Player is { } own && own.GetInt("userId") == userId)
            return own;
        // For a caller numbered 7 who signs 9, Signed fails at once, SignedForOpponent passes only
        // if MayReportFor agrees, and Administrator passes for any number that Find knows.
        if (access != Access.Signed && PlayerNumbers.Find(db, userId) is { } other
            && (access == Access.Administrator || Encounters.MayReportFor(db, caller, other.Id)))
            return other;
        throw BackendException.Forbidden("The userId is not the caller's.");
    }
}
