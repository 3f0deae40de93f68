/*
 * Holds the packaged texts of the events and matches them to the cloud's records. GameEventManager
 * loads them once, when it is created, and RefreshGameEventConfigs takes the first entry whose
 * Describes accepts a record; a record without a match is left out of the events on offer.
 */
namespace Quillbrook.Game.Events.Model;

/// <summary>The texts of one event, in all languages.</summary>
public sealed record GameEventSubData
{
    public const string File = "texts/event-stories.json";

    public int id { get; init; }
    public string eventSubName { get; init; } = "";
    /// <summary>
    /// Names the banner's art: GameEventConfig.ArtName turns "Moon_Fair" into "event-moon-fair",
    /// and without such a file there is no banner art.
    /// </summary>
    public string eventBannerName { get; init; } = "";
    public JsonStringContent title { get; init; } = new();
    public JsonStringContent bannerTitle { get; init; } = new();
    public JsonStringContent description { get; init; } = new();
    public JsonStringContent startTime { get; init; } = new();
    public JsonStringContent casual { get; init; } = new();
    public JsonStringContent normal { get; init; } = new();
    public JsonStringContent harcore { get; init; } = new();
    public EventRules rules { get; init; } = new();

    /// <summary>
    /// A null list becomes an empty one, and then no event finds its texts.
    /// </summary>
    public static GameEventSubData[] LoadAll(Assets assets) =>
        JsonTree.Parse(assets.ReadText(File))["EVENT_TEXT"].As<GameEventSubData[]>() ?? [];

    /// <summary>An event goes by its sub-name where it has one.</summary>
    public bool Describes(RemoteGameEventData record) =>
        eventSubName == (string.IsNullOrEmpty(record.eventSubName) ? record.eventName : record.eventSubName);

    /// <summary>An event's rules in each language.</summary>
    public sealed record EventRules
    {
        public List<Rules> en { get; init; } = [];
        public List<Rules> jp { get; init; } = [];
        public List<Rules> tc { get; init; } = [];

        /// <summary>
        /// A language without a list of its own gets no rules, not the English ones.
        /// </summary>
        public List<Rules> In(Language language) => language switch
        {
            Language.JP => jp,
            Language.EN => en,
            Language.TC => tc,
            _ => [],
        };
    }

    /// <summary>One rule, under its heading.</summary>
    public sealed record Rules(string title, string rule);
}
