using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Data.Cloud;

/// <summary>A cloud function's answer, {"code": number, "result": any}. The result means something only after code 200.</summary>
public sealed class CloudReply(string text)
{
    public string Text { get; } = text;

    public DocMap Body { get; } = text.Length == 0 ? [] : DocJson.ParseMap(text);

    /// <summary>0 when the reply has none.</summary>
    public int Code => Body["code"] is long or double ? Body.GetInt("code") : 0;

    public bool IsSuccess => Code == 200;

    /// <summary>Whether the request was refused, or never left, every time: the server did nothing.</summary>
    public bool NothingDone => Body.GetBool("nothingDone");

    /// <summary>The result as a map; empty when it is missing or something else.</summary>
    public DocMap Result => Body.GetMap("result") ?? [];

    public T? ResultAs<T>() => Body.Get<T>("result");
}
