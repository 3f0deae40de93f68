using Quillbrook.Platform;
using Quillbrook.Platform.Devices;
using Quillbrook.Protocol;

namespace Quillbrook.Game.Data.Cloud;

/// <summary>Where the cloud functions are and how calls to them are signed, as this launch was set up.</summary>
public static class ServerConfig
{
    public static string FUNCTIONS_URL => new Uri(Settings.Address, Routes.Functions).AbsoluteUri;

    public static string GAME_CODE => Settings.Signing.GameCode;

    public static string SIGNATURE_KEY => Settings.Signing.Key;

    /// <summary>Empty means <see cref="SIGNATURE_KEY"/>. An administrator is made by a role, not by this key.</summary>
    public static string ADMIN_SIGNATURE_KEY => Settings.Signing.AdminKey;

    /// <summary>The "remoteVer" of an envelope, such as "android_1.2.3".</summary>
    public static string RemoteVer => (Settings.Platform == DevicePlatform.Ios ? "ios_" : "android_") + Device.AppVersion;

    private static BackendSettings Settings => Backend.Current.Settings;
}
