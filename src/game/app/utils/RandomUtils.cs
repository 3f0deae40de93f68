/*
 * Makes a random raw nonce from a cryptographic generator, and separately hashes a raw nonce into
 * text.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quillbrook.Game.Application.Utils;

/// <summary>The nonce of a provider sign-in.</summary>
public static class RandomUtils
{
    private const string NonceCharacters = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijkmnopqrstuvwxyz-._";

    public static string GenerateRandomString(int length) => length > 0
        ? RandomNumberGenerator.GetString(NonceCharacters, length)
        : throw new ArgumentOutOfRangeException(nameof(length), "Expected nonce to have positive length");

    /// <summary>
    /// Hashes the UTF-8 bytes, so the result is 64 lower-case hex digits whatever the input's
    /// length.
    /// </summary>
    public static string GenerateSHA256NonceFromRawNonce(string rawNonce) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));
}
