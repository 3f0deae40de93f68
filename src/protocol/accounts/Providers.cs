namespace Quillbrook.Protocol.Accounts;

/// <summary>The sign-in providers, named as in a player's account list.</summary>
public static class Providers
{
    public const string GooglePlayGames = "googleplaygames";
    public const string GameCenter = "applegamecenter";
    public const string Facebook = "facebook";
    public const string Apple = "appleid";

    public static bool IsKnown(string provider) => provider is GooglePlayGames or GameCenter or Facebook or Apple;
}
