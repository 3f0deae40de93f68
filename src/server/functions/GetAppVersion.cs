namespace Quillbrook.Server.Functions;

/// <summary>Tells the latest version of the game: the configured one, or else the one that this server was built with.</summary>
public sealed class GetAppVersion : CloudFunction
{
    public override Access Access => Access.Anyone;

    public override bool IsReadOnly => true;

    public override Reply Run(FunctionCall call) =>
        Reply.Ok(call.Remote.Text("latest_app_ver") is { Length: > 0 } configured
            ? configured
            : typeof(GetAppVersion).Assembly.GetName().Version?.ToString(3));
}
