using System.Security.Cryptography;

namespace Quillbrook.Protocol.Accounts;

/// <summary>
/// Proof of an account with a sign-in provider: a random account code. Only a new credential can start an account or a
/// link, so a mistyped code is refused instead of opening an empty account.
/// </summary>
public sealed record Credential(string Provider, string Code, bool IsNew = false)
{
    // No letters that look like digits: people copy these by hand. Twenty of them hold 100 bits.
    private const string Alphabet = "0123456789ABCDEFGHJKMNPQRSTVWXYZ";
    private const int Length = 20;

    /// <summary>The code without the case, dashes, spaces and look-alike letters that typing brings.</summary>
    public string PlainCode => string.Concat(Code.ToUpperInvariant()
        .Where(letter => letter != '-' && !char.IsWhiteSpace(letter))
        .Select(letter => letter switch { 'O' => '0', 'I' or 'L' => '1', _ => letter }));

    public bool IsWellFormed =>
        Providers.IsKnown(Provider) && PlainCode is { Length: Length } code && code.All(Alphabet.Contains);

    public static Credential New(string provider)
    {
        var groups = RandomNumberGenerator.GetString(Alphabet, Length).Chunk(4).Select(group => new string(group));
        return new Credential(provider, string.Join('-', groups), IsNew: true);
    }

    /// <summary>Leaves the code out, so that it cannot slip into a log.</summary>
    public override string ToString() => $"{Provider} credential";
}
