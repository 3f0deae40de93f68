using System.Security.Cryptography;
using System.Text;

namespace Quillbrook.Protocol.Functions;

/// <summary>
/// What the envelope of a cloud-function call is signed with; client and server must agree. Every client knows these, so a
/// signature only shows that a call comes from a matching build. The sign-in token is what proves who sent it.
/// </summary>
public sealed record SigningSettings(string GameCode = "QuillbrookDices", string Key = "q7Bk2Wz9Lm", string AdminKey = "")
{
    public static SigningSettings FromEnvironment()
    {
        var defaults = new SigningSettings();
        return new SigningSettings(
            Environment.GetEnvironmentVariable("QUILLBROOK_GAME_CODE") ?? defaults.GameCode,
            Environment.GetEnvironmentVariable("QUILLBROOK_SIGNATURE_KEY") ?? defaults.Key,
            Environment.GetEnvironmentVariable("QUILLBROOK_ADMIN_SIGNATURE_KEY") ?? defaults.AdminKey);
    }

    public static string Md5(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));

    /// <summary>The text that is hashed; an empty key stands for <see cref="Key"/>.</summary>
    public string InputFor(int userId, long timestamp, string key = "") =>
        FormattableString.Invariant($"{GameCode}{userId}{timestamp}{(string.IsNullOrEmpty(key) ? Key : key)}");

    public string Sign(int userId, long timestamp, string key = "") => Md5(InputFor(userId, timestamp, key));

    public override string ToString() => nameof(SigningSettings);
}
