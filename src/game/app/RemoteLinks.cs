using Quillbrook.Platform;

namespace Quillbrook.Game.Application;

/// <summary>The addresses in the remote configuration. They can be read before its tables are parsed.</summary>
public static class RemoteLinks
{
    public static string SupportEmail => Read(RemoteConfigs.link_list)["cs_email"].Text;

    public static void OpenTerms() => Open("terms_of_service");

    public static void OpenPrivacyPolicy() => Open("privacy_policy");

    public static JsonTree Read(string key) => JsonTree.Parse(RemoteConfigService.GetValue(key));

    // A relative address is a page of our own back end.
    private static void Open(string link)
    {
        if (Uri.TryCreate(Backend.Current.Settings.Address, Read(RemoteConfigs.link_list)[link].Text, out var address))
            App.Current.OpenUrl(address.AbsoluteUri);
    }
}
