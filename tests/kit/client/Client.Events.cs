using Quillbrook.Game.Events.Model;

namespace Quillbrook.Kit;

public sealed partial class Client
{
    /// <summary>Makes an event the current one, as opening its page does, and gives it.</summary>
    public GameEventConfig SelectEvent(string eventName, string? difficulty = null)
    {
        var events = GameEventManager.Instance;
        Await(events.RefreshPlayerGameEvents());
        return events.selectedEvent = events.eventDatas.First(
            config => config.eventName == eventName && (difficulty is null || config.difficulty == difficulty));
    }
}
