namespace Quillbrook.Protocol.Accounts;

/// <summary>Why a sign-in or a link was refused.</summary>
public static class AuthErrors
{
    public const int UnknownCode = 4;
    public const int AlreadyLinked = 10;
    public const int NotLinked = 16;
}

/// <summary>Signs in with a credential, or anonymously without one.</summary>
/// <param name="Turn">The place that a refusal held for this sign-in, when it comes back after the wait it was told.</param>
public sealed record SignInRequest(Credential? Credential, string? Turn = null);

/// <summary>Takes a provider off the caller's account.</summary>
public sealed record UnlinkRequest(string Provider);

/// <summary>A signed-in account and the token that proves it.</summary>
public sealed record Session(string AccountId, string Token)
{
    public override string ToString() => $"Session of {AccountId}";
}
