namespace Quillbrook.Protocol.Push;

/// <summary>A push message. <paramref name="From"/> is the topic that it was sent to, or "server" for one player's own.</summary>
public sealed record PushMessage(string Title, string Body, string Link = "", string From = "server");

/// <summary>A device's address for push messages, and the number of the last message that is not news to it.</summary>
public sealed record PushDevice(string Token, int LastSeen)
{
    public override string ToString() => nameof(PushDevice);
}

/// <summary>The messages that came for a device since it last asked.</summary>
public sealed record PushDelivery(List<PushMessage> Messages, int LastSeen);
