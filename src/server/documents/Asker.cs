namespace Quillbrook.Server.Documents;

/// <summary>
/// Who a read or a write of the store is for: the network that the request came from, and the account that its token names
/// (or, until the token is known, the token itself). The store serves askers in turn, so that what one of them asks for waits
/// behind its own and never in front of everyone.
/// </summary>
/// <param name="Network">Null for this machine, as the host's own game and the server's own work are.</param>
/// <param name="Account">Null for a request without a token.</param>
public readonly record struct Asker(string? Network, string? Account)
{
    private static readonly AsyncLocal<Asker> current = new();

    /// <summary>Who the work that runs now, and the work that it starts, is done for.</summary>
    public static Asker Current
    {
        get => current.Value;
        set => current.Value = value;
    }
}
