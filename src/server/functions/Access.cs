namespace Quillbrook.Server.Functions;

/// <summary>Who may call a function.</summary>
public enum Access
{
    /// <summary>A player, with a signed envelope that holds their own number.</summary>
    Signed,

    /// <summary>As <see cref="Signed"/>, but the number may also be a bot's or a recent room mate's.</summary>
    SignedForOpponent,

    /// <summary>Any account that is not blocked; there is no envelope.</summary>
    SignedIn,

    /// <summary>An account with the role, with an envelope signed by either key.</summary>
    Administrator,

    Anyone,
}
