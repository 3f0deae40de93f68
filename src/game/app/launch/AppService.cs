using Quillbrook.Game.Data.Cloud;

namespace Quillbrook.Game.Application.Launch;

/// <summary>Asks the server about the game itself.</summary>
public static class AppService
{
    /// <summary>The latest version; empty on any failure.</summary>
    public static async Task<string> GetAppVersion()
    {
        var reply = JsonTree.Parse(await GeneralService.SendRequestWithResult("getAppVersion", "{}"));
        return reply["code"].AsInt == 200 ? reply["result"].Text : "";
    }
}

/// <summary>Versions and the store that has the newest.</summary>
public static class AppUtils
{
    /// <summary>Whether the installed version is the lower. A missing number is lower than any, so 1.2 is below 1.2.0.</summary>
    /// <returns>Null when either is not two to four numbers.</returns>
    public static bool? CompareNewAppVer(string currAppVer, string latestAppVer) =>
        Version.TryParse(currAppVer, out var installed) && Version.TryParse(latestAppVer, out var latest) ? installed < latest : null;

    public static void OpenStore() => RemoteLinks.OpenWeb(RemoteLinks.Read(RemoteConfigs.app_store_url)["android"].Text);
}
