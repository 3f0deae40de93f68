namespace Quillbrook.Rules;

/// <summary>A device that is only ever served test ads.</summary>
public sealed record TestDeviceData
{
    public string name { get; init; } = "";
    public string gaid { get; init; } = "";
    public string adsDeviceId { get; init; } = "";
}

/// <summary>A shortcut button of the lobby.</summary>
public sealed record RemoteHomepageShortcut
{
    public int id { get; init; }
    public string type { get; init; } = "";
    public string itemId { get; init; } = "";
}

/// <summary>Where an asset bundle is downloaded from.</summary>
public sealed record RemoteAssetBundle
{
    public string name { get; init; } = "";
    public string url { get; init; } = "";
}

/// <summary>A reminder that the device schedules for itself.</summary>
public sealed record RemotePushData
{
    public int id { get; init; }
    public string type { get; init; } = "";

    /// <summary>Minutes after midnight of the delivery day, or from now for a <see cref="test"/> reminder.</summary>
    public int deliveryTime { get; init; }

    public int day { get; init; }
    public JsonStringContent title { get; init; } = new();
    public JsonStringContent content { get; init; } = new();

    /// <summary>The deep link that the reminder opens.</summary>
    public string data { get; init; } = "";

    public bool test { get; init; }
}
