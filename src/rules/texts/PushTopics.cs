namespace Quillbrook.Rules;

/// <summary>The topics that a device can subscribe to: one for the announcements in each language.</summary>
public static class PushTopics
{
    public static string Broadcast(Language language) => $"boardcast_{language.ToString().ToLowerInvariant()}";
}
