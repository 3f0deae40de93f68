using Quillbrook.Platform;

namespace Quillbrook.Game.Application;

/// <summary>The addresses in the remote configuration. They can be read before its tables are parsed.</summary>
public static class RemoteLinks
{
    public static string SupportEmail => Read(RemoteConfigs.link_list)["cs_email"].Text;

    public static void OpenTerms() => Open("terms_of_service");

    public static void OpenPrivacyPolicy() => Open("privacy_policy");

    public static JsonTree Read(string key) => JsonTree.Parse(RemoteConfigService.GetValue(key));

    /// <summary>Opens a web address that came from outside. Anything but http and https is not handed to the system.</summary>
    public static bool OpenWeb(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && OpenWeb(uri);

    private static bool OpenWeb(Uri address)
    {
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warn($"Not opened, for it is no web address: {address}");
            return false;
        }

        if (!App.Current.OpenUrl(address.AbsoluteUri))
        {
            // Without a browser the player can still reach the page by hand.
            App.Current.Host.Clipboard = address.AbsoluteUri;
            ErrorMessageUI.Show(Text("TEXT_PAGE_NOT_OPENED", address.AbsoluteUri));
        }
        return true;
    }

    // A relative address is a page of our own back end.
    private static void Open(string link)
    {
        if (Uri.TryCreate(Backend.Current.Settings.Address, Read(RemoteConfigs.link_list)[link].Text, out var address))
            OpenWeb(address);
    }
}
