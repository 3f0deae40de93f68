/*
 * Answers what the screens show of an event, given its id. Each lookup goes through GetEventData,
 * which searches eventDatas, so an unknown id, or a call before the first successful refresh,
 * yields an empty text or list, a zero position or no sprite instead of an exception.
 */
namespace Quillbrook.Game.Events.Model;

public sealed partial class GameEventManager
{
    public string GetEventTitle(int id) => TextOf(id, texts => texts.title);

    public string GetEventBannerTitleName(int id) => TextOf(id, texts => texts.bannerTitle);

    public string GetEventDescription(int id) => TextOf(id, texts => texts.description);

    public string GetEventStartTime(int id) => TextOf(id, texts => texts.startTime);

    /// <summary>
    /// Takes a place in GameEventConfig.Difficulties; 0 and anything out of range read as casual,
    /// as in SelectEventOrder.
    /// </summary>
    public string GetEventDifficultyText(int id, int difficulty) =>
        TextOf(id, texts => difficulty switch { 1 => texts.normal, 2 => texts.harcore, _ => texts.casual });

    public List<GameEventSubData.Rules> GetEventRules(int id) =>
        GetEventData(id)?.eventSubData.rules.In(LocalizationManager.Instance.language) ?? [];

    public Vector2 GetEventBGPosition(int id) => GetEventData(id)?.uiLayoutPosition ?? Vector2.Zero;

    public Sprite? GetEventBG(int id) => GetEventData(id)?.gameBg;

    public Sprite? GetEventBannerBG(int id) => GetEventData(id)?.bannerBg;

    private string TextOf(int id, Func<GameEventSubData, JsonStringContent> pick) =>
        GetEventData(id) is { } config ? Text(pick(config.eventSubData)) : "";
}
