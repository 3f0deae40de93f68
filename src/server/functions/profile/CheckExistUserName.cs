using Quillbrook.Protocol.Documents;

namespace Quillbrook.Server.Functions.Profile;

/// <summary>Answers 200 when a player has the name, and 404 when it is free.</summary>
public sealed class CheckExistUserName : CloudFunction
{
    public override Reply Run(FunctionCall call)
    {
        if (call.Request["userName"] is not string { Length: > 0 } name)
            return Reply.Fail(400);
        return call.Db.First(Query.On(Collections.Players).Where("userName", name)) is null ? Reply.Fail(404) : Reply.Ok();
    }
}
