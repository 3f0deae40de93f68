using Quillbrook.Platform;
using Quillbrook.Platform.Transport;
using Quillbrook.Protocol.Functions;

namespace Quillbrook.Game.Data.Cloud;

/// <summary>The one way to a cloud function. Trouble on the way, or an HTTP refusal, reads as code 500.</summary>
public static class GeneralService
{
    private const string TransportFailure = """{"code":500}""";
    private const string NothingDone = """{"code":500,"nothingDone":true}""";
    private static readonly float[] Resends = [0.5f, 1.5f];

    /// <summary>Posts a JSON object, and gives the reply's code.</summary>
    public static async Task<int> SendRequest(string functionName, string data) =>
        new CloudReply(await SendRequestWithResult(functionName, data)).Code;

    /// <summary>Posts a JSON object, and gives the whole reply. Every region is served from the same address.</summary>
    public static async Task<string> SendRequestWithResult(string functionName, string data, string serverRegion = "") =>
        TextOf(functionName, await Backend.Current.Functions.Post(functionName, data));

    /// <summary>
    /// As <see cref="SendRequestWithResult"/>, but a request that may have arrived unanswered is sent again as it was, a few
    /// times. Only for a request with an id of its own, which the server answers again as it did the first time rather than
    /// running it twice.
    /// </summary>
    /// <remarks>
    /// When every try was refused, or never left, the code 500 comes with "nothingDone": no try was carried out. Only one whose
    /// answer never came may have been.
    /// </remarks>
    public static async Task<string> SendUntilHeard(string functionName, string data)
    {
        var reply = await Backend.Current.Functions.Post(functionName, data);
        var mayHaveArrived = reply.IsUnheard;
        foreach (var pause in Resends)
        {
            if (!reply.IsUnheard)
                break;
            await App.Current.Delay(pause);
            reply = await Backend.Current.Functions.Post(functionName, data);
            mayHaveArrived |= reply.IsUnheard;
        }
        var text = TextOf(functionName, reply);
        return !reply.IsSuccess && !mayHaveArrived ? NothingDone : text;
    }

    private static string TextOf(string functionName, WebReply reply)
    {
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
