using Quillbrook.Platform.Devices;
using Quillbrook.Protocol.Functions;

namespace Quillbrook.Platform;

/// <summary>Which back end a client talks to, and as what kind of device.</summary>
public sealed record BackendSettings(Uri Address)
{
    /// <summary>The server's address, ending in a slash.</summary>
    public Uri Address { get; init; } = Address.AbsolutePath.EndsWith('/') ? Address : new Uri($"{Address.AbsoluteUri}/");

    /// <summary>The name under which the sign-in is kept. An embedded server needs one, since its port changes.</summary>
    public string Realm { get; init; } = $"{Address.Host}-{Address.Port}{Address.AbsolutePath.TrimEnd('/')}";

    /// <summary>Lets tokens travel in the clear to another machine.</summary>
    public bool AllowHttp { get; init; }

    public DevicePlatform Platform { get; init; } = DevicePlatform.Android;

    public string CountryCode { get; init; } = SystemRegion.CountryCode();

    public SigningSettings Signing { get; init; } = SigningSettings.FromEnvironment();

    /// <summary>Why these settings cannot be used, in one line; null when they can.</summary>
    public string? Problem => Address.Scheme switch
    {
        "https" => null,
        "http" when Address.IsLoopback || AllowHttp => null,
        "http" => "Plain http is only for a server on this machine: use https, or pass --allow-http.",
        _ => "The server's address must start with https:// or http://.",
    };

    /// <summary>The realm as a part of a file name.</summary>
    public string SafeRealm =>
        string.Concat(Realm.Select(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '-' ? letter : '_'));
}
