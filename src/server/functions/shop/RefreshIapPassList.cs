namespace Quillbrook.Server.Functions.Shop;

/// <summary>Lists the passes, each with the player's progress through it.</summary>
public sealed class RefreshIapPassList : CloudFunction
{
    public override bool IsReadOnly => true;

    public override Reply Run(FunctionCall call) => Reply.Ok(new { passList = new PassLedger(call).All() });
}
