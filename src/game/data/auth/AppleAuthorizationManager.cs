using Quillbrook.Platform;
using Quillbrook.Platform.Devices;

namespace Quillbrook.Game.Data.Auth;

/// <summary>The screens' way to the one provider that not every platform has.</summary>
public static class AppleAuthorizationManager
{
    public static bool IsSupported => Backend.Current.Device.Platform == DevicePlatform.Ios;

    public static void AppleLogin() => AuthService.AppleLogin();

    public static void LinkWithApple() => AuthService.LinkWithApple();
}
