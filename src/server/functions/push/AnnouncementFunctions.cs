namespace Quillbrook.Server.Functions.Push;

/// <summary>Pushes the request's "notif" to the players in its "userIds". The reply's "data" is the message's number.</summary>
public sealed class SendNotif : CloudFunction
{
    public override Access Access => Access.Administrator;

    public override Reply Run(FunctionCall call) =>
        Reply.Ok().With("data", Announcement.RequiredIn(call.Request).SendTo(call, Announcement.Addressees(call, call.Request)));
}

/// <summary>Pushes the request's "notif" to every device.</summary>
public sealed class SendNotifToAll : CloudFunction
{
    public override Access Access => Access.Administrator;

    public override Reply Run(FunctionCall call) =>
        Reply.Ok().With("data", Announcement.RequiredIn(call.Request).SendToAll(call));
}
