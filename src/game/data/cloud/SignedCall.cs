using Quillbrook.Platform;
using Quillbrook.Platform.Transport;
using Quillbrook.Protocol.Documents;

namespace Quillbrook.Game.Data.Cloud;

/// <summary>
/// A request to a cloud function: the signed envelope first, with a purchase's item after the player's number, then its
/// members in the order given, and its request id last.
/// </summary>
public sealed class SignedCall
{
    private readonly string functionName;
    private readonly DocMap body;

    private SignedCall(string functionName, DocMap body) => (this.functionName, this.body) = (functionName, body);

    /// <param name="userId">The public number of the player whom the call is about.</param>
    public static SignedCall To(string functionName, int userId, string signatureKey = "") =>
        Signed(functionName, userId, signatureKey, new DocMap { ["userId"] = userId });

    /// <summary>A purchase of an item of the shop's tables: its id follows the player's number, ahead of the signature.</summary>
    public static SignedCall Buying(string functionName, int userId, string itemKey, int itemId) =>
        Signed(functionName, userId, "", new DocMap { ["userId"] = userId, [itemKey] = itemId });

    public SignedCall WithRemoteVer() => With("remoteVer", ServerConfig.RemoteVer);

    /// <summary>Adds the whole hours of the device's offset from UTC.</summary>
    public SignedCall WithTimezone()
    {
        var clock = App.Current.Clock;
        return With("timezone", clock.Zone.GetUtcOffset(clock.UtcNow).Hours);
    }

    public SignedCall With(string key, object? value)
    {
        body[key] = value;
        return this;
    }

    /// <summary>Adds the members of an order, but never over the envelope's.</summary>
    public SignedCall Carrying(DocMap order)
    {
        foreach (var (key, value) in order.Where(member => !body.ContainsKey(member.Key)))
            body[key] = value;
        return this;
    }

    /// <summary>Posts the call, and gives the HTTP reply as it came, a refusal included.</summary>
    public Task<WebReply> Post() => Backend.Current.Functions.Post(functionName, DocJson.ToText(body));

    /// <summary>Sends the call, and again if it may not have arrived: its id lets the server run it no more than once.</summary>
    public async Task<CloudReply> Send()
    {
        body["requestId"] ??= Document.NewId();
        return new(await GeneralService.SendUntilHeard(functionName, DocJson.ToText(body)));
    }

    /// <summary>
    /// Sends the call as <see cref="Send"/> does, and keeps it on the device until it is heard, to be sent again at the next
    /// Home. For a report that must reach the server, however long that takes.
    /// </summary>
    public async Task<CloudReply> SendKept()
    {
        body["requestId"] ??= Document.NewId();
        var requestId = body.GetString("requestId");
        UnheardCalls.Keep(requestId, functionName, DocJson.ToText(body));
        var reply = await Send();
        UnheardCalls.Heard(requestId, reply.Code);
        return reply;
    }

    private static SignedCall Signed(string functionName, int userId, string signatureKey, DocMap body)
    {
        var timestamp = DateTimeUtils.CurrentTimestamp();
        body["timestamp"] = timestamp;
        body["signature"] = GeneralService.GetRequestSignature(userId, timestamp, signatureKey);
        return new SignedCall(functionName, body);
    }
}
