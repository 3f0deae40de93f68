namespace Quillbrook.Server.Functions;

/// <summary>Tells the time that the game's daily rules go by, so that setting the device's clock gains nothing.</summary>
public sealed class GetUtcTime : CloudFunction
{
    public override Access Access => Access.Anyone;

    public override bool IsReadOnly => true;

    public override Reply Run(FunctionCall call) => Reply.Text(call.Now.ToString("O"));
}
