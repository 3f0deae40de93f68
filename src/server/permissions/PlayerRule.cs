using Quillbrook.Protocol;
using Quillbrook.Protocol.Documents;
using Quillbrook.Rules;
using Quillbrook.Server.Accounts;

namespace Quillbrook.Server.Permissions;

/// <summary>
/// Players write their own document and see most of the others'. What a battle gives their opponent or partner goes through
/// a function, which the server applies once.
/// </summary>
internal sealed class PlayerRule() : CollectionRule(Collections.Players)
{
    private static readonly string[] ServerFields = ["id", "userId", "active", "teamLogic"];
    private static readonly string[] PrivateFields = ["deviceInfo", "pushToken", "gaid"];
    private static readonly string[] SearchFields = ["id", "userId", "level", "teamLogic"];

    public override bool MayQuery(Visit visit, Query query) => query.Paths.All(SearchFields.Contains);

    public override Document View(Visit visit, Document document)
    {
        if (IsOwn(visit, document))
            return document;
        var visible = new Document(document.Id, document.Clone());
        foreach (var field in PrivateFields)
            visible.Remove(field);
        return visible;
    }

    public override bool ShowsSomeOfEach(Visit visit) => true;

    public override bool AdmitCreation(Visit visit, Document created)
    {
        created["id"] = created.Id;
        if (IsOwn(visit, created))
        {
            RequireShape(visit, created, created.Keys);
            if (created.GetValue("userName") is string name && name != PlayerNames.Newcomer)
                RequireFreeName(visit, name);
            created["userId"] = PlayerNumbers.Allocate(visit.Db);
            created["active"] = true;
            created["teamLogic"] = -1;
        }
        else if (!visit.IsAdministrator || !HasFreeNumber(visit, created))
            return false;
        RecordBound.Require(null, created);
        return true;
    }

    /// <summary>A transfer: the target takes another's progress, and stays who it is.</summary>
    public override bool AdmitReplacement(Visit visit, Edit edit)
    {
        if (!visit.IsAdministrator || !edit.Keeps("id", "userId"))
            return false;
        RecordBound.Require(edit.Before, edit.After);
        return true;
    }

    public override bool MayUpdate(Visit visit, Edit edit)
    {
        if (!IsOwn(visit, edit.Before) || !edit.Keeps(ServerFields))
            return false;
        RequireShape(visit, edit.After, edit.Paths, edit.Before);
        RecordBound.Require(edit.Before, edit.After);
        if (edit.Paths.Contains("userName") && !edit.Keeps("userName") && edit.After.GetValue("userName") is string name)
            RequireFreeName(visit, name);
        return true;
    }

    // The game's rename asks whether any player has the name, and this asks the same within the write, so that of two players
    // taking one name at once only the first has it. A record stored with another's name before keeps it, and stays writable;
    // one stored in another spelling may take the composed one.
    private static void RequireFreeName(Visit visit, string name)
    {
        if (NameHolders.Any(visit.Db, name, asker: visit.Caller.AccountId) is not null)
            throw BackendException.Conflict($"Another player is named '{name}'.");
    }

    // What other players' games and the server's functions read must be as the game writes it; an administrator's transfer
    // or test player is judged as before.
    private static void RequireShape(Visit visit, Document written, IEnumerable<string> paths, Document? before = null)
    {
        if (new PlayerShape(visit.Remote).FaultIn(written, paths, before) is { } fault)
            throw BackendException.BadInput(fault);
    }

    private static bool IsOwn(Visit visit, Document player) => player.Id == visit.Caller.AccountId;

    private static bool HasFreeNumber(Visit visit, Document player) =>
        IsWholeNumber(player["userId"]) && PlayerNumbers.Find(visit.Db, player.GetInt("userId")) is null;

    // Anything else would leave the player with a document that their game cannot read.
    private static bool IsWholeNumber(object? value) => value is long and >= int.MinValue and <= int.MaxValue;
}
