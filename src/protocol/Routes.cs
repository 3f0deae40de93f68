/*
 * Holds paths without a leading slash, which HttpClient resolves against its base address; a
 * leading slash would replace whatever path that address has.
 */
namespace Quillbrook.Protocol;

/// <summary>The back end's paths, relative to its address.</summary>
public static class Routes
{
    /// <summary>
    /// Reachability probes this with a GET, and a status from 200 to 299 counts as reachable.
    /// </summary>
    public const string Health = "health";
    public const string PublicIp = "ip";
    public const string Config = "config";
    public const string Bundles = "bundles/";
    public const string Functions = "functions/";

    public const string SignIn = "accounts/sign-in";
    public const string SignOut = "accounts/sign-out";
    public const string Link = "accounts/link";
    public const string Unlink = "accounts/unlink";

    public const string GetDocument = "documents/get";
    public const string SetDocument = "documents/set";
    public const string UpdateDocument = "documents/update";
    public const string FindDocuments = "documents/find";
    public const string CountDocuments = "documents/count";

    public const string RequestPushToken = "push/request-token";
    public const string DeletePushToken = "push/delete-token";
    public const string CollectPushMessages = "push/collect";
}
