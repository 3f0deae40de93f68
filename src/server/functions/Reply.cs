using Quillbrook.Protocol.Documents;

namespace Quillbrook.Server.Functions;

/// <summary>A function's outcome. It travels as HTTP 200 whatever its code is.</summary>
public sealed class Reply
{
    private readonly DocMap body;
    private bool isKept;

    private Reply(int code, string? plainText = null)
        : this(new DocMap { ["code"] = code }, plainText)
    {
    }

    private Reply(DocMap body, string? plainText) => (this.body, PlainText) = (body, plainText);

    public bool IsSuccess => body.GetInt("code") == 200;

    /// <summary>Whether what the call wrote is stored: after a success, and after a refusal that must be remembered.</summary>
    internal bool IsStored => IsSuccess || isKept;

    internal string? PlainText { get; }

    public static Reply Ok() => new(200);

    /// <summary>The result is a value, a record, an anonymous object, a map or a list; dates become ISO 8601 texts.</summary>
    public static Reply Ok(object? result) => Ok().With("result", result);

    public static Reply Fail(int code) => new(code);

    /// <summary>A bare text instead of the JSON object.</summary>
    public static Reply Text(string text) => new(200, text);

    /// <summary>A reply as it was sent, and kept: a bare text, or the JSON object.</summary>
    internal static Reply Again(string sent, bool isPlainText) =>
        isPlainText ? Text(sent) : new Reply(DocJson.ParseMap(sent), null);

    /// <summary>Stores what the call wrote, though it failed.</summary>
    internal Reply Kept()
    {
        isKept = true;
        return this;
    }

    /// <summary>Adds a member beside "code".</summary>
    public Reply With(string key, object? value)
    {
        body[key] = value;
        return this;
    }

    public override string ToString() => PlainText ?? DocJson.ToText(body);
}
