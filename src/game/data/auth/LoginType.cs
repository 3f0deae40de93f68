using Quillbrook.Protocol.Accounts;

namespace Quillbrook.Game.Data.Auth;

/// <summary>The way in which a player signs in. The numbers are stored in the preferences.</summary>
public enum LoginType { None, Guest, GooglePlayGames, AppleGameCenter, Facebook, AppleId }

/// <summary>What the LOGIN event reports.</summary>
public static class LoginStatus
{
    public const int SignedIn = 200;
    public const int Blocked = 401;
    public const int Failed = 403;
    public const int NoStoredAccount = 404;

    /// <summary>The server has given the sign-in a turn to come back at: <see cref="AuthService.Waiting"/>.</summary>
    public const int Waiting = 429;
}

public static class LoginTypeExtensions
{
    /// <summary>The name under which a player's record lists this kind of account, which is also its provider's.</summary>
    public static string AccType(this LoginType type) => type switch
    {
        LoginType.Guest => PlayerData.GuestAccount,
        LoginType.GooglePlayGames => Providers.GooglePlayGames,
        LoginType.AppleGameCenter => Providers.GameCenter,
        LoginType.Facebook => Providers.Facebook,
        LoginType.AppleId => Providers.Apple,
        _ => "",
    };
}
