/*
 * A stored document is its field map together with an id, which can be drawn at random or checked
 * for form here.
 */
using System.Security.Cryptography;

namespace Quillbrook.Protocol.Documents;

/// <summary>The fields of a stored document, with its id.</summary>
public sealed class Document(string id, DocMap fields) : DocMap(fields)
{
    private const string IdAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public string Id { get; } = id;

    public static string NewId() => RandomNumberGenerator.GetString(IdAlphabet, 20);

    /// <summary>
    /// An empty id fails the length test, so the letter test never decides it.
    /// </summary>
    public static bool IsValidId(string id) =>
        id.Length is > 0 and <= 160 && id.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or ':' or '.');
}
