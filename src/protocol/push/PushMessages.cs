namespace Quillbrook.Protocol.Push;

/// <summary>A push message. <paramref name="From"/> is the topic that it was sent to, or "server" for one device's own.</summary>
public sealed record PushMessage(string Title, string Body, string Link = "", string From = "server");

/// <summary>A device's address for push messages.</summary>
public sealed record PushToken(string Token)
{
    public override string ToString() => nameof(PushToken);
}

/// <summary>The messages that came for a device since it last asked.</summary>
public sealed record PushDelivery(List<PushMessage> Messages);
