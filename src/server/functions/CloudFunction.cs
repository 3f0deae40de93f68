using Quillbrook.Protocol.Documents;

namespace Quillbrook.Server.Functions;

/// <summary>
/// Something that a client asks the server to check and do. Every subclass is served under its own name, with a small first
/// letter. A call is one transaction, which is kept only if the reply's code is 200.
/// </summary>
public abstract class CloudFunction
{
    public virtual string Name => char.ToLowerInvariant(GetType().Name[0]) + GetType().Name[1..];

    public virtual Access Access => Access.Signed;

    /// <summary>A function that only reads need not queue with the writes. Only these answer a GET.</summary>
    public virtual bool IsReadOnly => false;

    /// <summary>
    /// Reads what the function needs of its request before the call waits for its turn among the writes, which run one at a
    /// time: parsed in its turn, a long text such as a report's "data" would hold every other player's writes. The call gives
    /// it back by <see cref="FunctionCall.ReadBy"/>, and throws there whatever reading it threw.
    /// </summary>
    public virtual object? Read(DocMap request) => null;

    public abstract Reply Run(FunctionCall call);
}
