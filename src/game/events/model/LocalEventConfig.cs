using System.Text.Json.Serialization;
using Quillbrook.Game.Home.Skins;

namespace Quillbrook.Game.Events.Model;

/// <summary>What the game itself ships of an event: its scene, the place of its artwork, and its board.</summary>
public sealed record LocalEventConfig
{
    public const string File = "data/events.json";

    public string eventName { get; init; } = "";
    public string sceneName { get; init; } = "";

    [JsonConverter(typeof(JsonStringEnumConverter))]
    public EventResultType resultType { get; init; }

    /// <summary>How far the background is moved from its place at the top of the event's page.</summary>
    public Vector2 uiLayoutPosition { get; init; }

    /// <summary>Where the title begins, from the banner's top left corner.</summary>
    public Vector2 bannerTitlePosition { get; init; }

    public SkinPalette boardSkin { get; init; } = new();

    public static LocalEventConfig[] LoadAll(Assets assets) => Json.Read<LocalEventConfig[]>(assets.ReadText(File));
}
