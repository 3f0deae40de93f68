using Quillbrook.Server.Permissions;

namespace Quillbrook.Server.Functions.Profile;

/// <summary>Answers 200 when a player has the name, in any spelling that composes to the same, and 404 when it is free.</summary>
public sealed class CheckExistUserName : CloudFunction
{
    public override Reply Run(FunctionCall call)
    {
        if (call.Request["userName"] is not string { Length: > 0 } name)
            return Reply.Fail(400);
        return NameHolders.Any(call.Db, name) is null ? Reply.Fail(404) : Reply.Ok();
    }
}
