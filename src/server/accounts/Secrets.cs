using System.Security.Cryptography;
using System.Text;

namespace Quillbrook.Server.Accounts;

/// <summary>Tokens and account codes are stored only as hashes. They are long and random, so a plain hash is enough.</summary>
internal static class Secrets
{
    public static string NewToken() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
