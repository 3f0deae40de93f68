using Quillbrook.Platform;
using Quillbrook.Protocol.Functions;

namespace Quillbrook.Game.Data.Cloud;

/// <summary>The one way to a cloud function. Trouble on the way, or an HTTP refusal, reads as code 500.</summary>
public static class GeneralService
{
    private const string TransportFailure = """{"code":500}""";

    /// <summary>Posts a JSON object, and gives the reply's code.</summary>
    public static async Task<int> SendRequest(string functionName, string data) =>
        new CloudReply(await SendRequestWithResult(functionName, data)).Code;

    /// <summary>Posts a JSON object, and gives the whole reply. Every region is served from the same address.</summary>
    public static async Task<string> SendRequestWithResult(string functionName, string data, string serverRegion = "")
    {
        var reply = await Backend.Current.Functions.Post(functionName, data);
        if (reply.IsSuccess)
            return reply.Text;

        Log.Error($"{functionName} {reply.Error}: {reply.Text}");
        return TransportFailure;
    }

    public static string GetRequestSignature(int userId, long timestamp, string signatureKey = "", bool withMD5 = true)
    {
        var input = Backend.Current.Settings.Signing.InputFor(userId, timestamp, signatureKey);
        return withMD5 ? GetMD5Hash(input) : input;
    }

    public static string GetMD5Hash(string input) => SigningSettings.Md5(input);
}
