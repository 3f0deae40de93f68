using Quillbrook.Game.Services.Events;

namespace Quillbrook.Game.Events.Model;

/// <summary>The live events on offer, the player's record of each, and the one that the player has opened.</summary>
public sealed partial class GameEventManager
{
    /// <summary>Which of an event's fixed teams is played.</summary>
    public const int selectedTeam = 0;

    private readonly GameEventSubData[] gameEventSubDatas = GameEventSubData.LoadAll(App.Current.Assets);

    public static GameEventManager Instance => App.Current.Singleton<GameEventManager>();

    public IReadOnlyList<LocalEventConfig> localConfigs { get; } = LocalEventConfig.LoadAll(App.Current.Assets);

    /// <summary>In the cloud's order; empty until the first refresh succeeds.</summary>
    public GameEventConfig[] eventDatas { get; set; } = [];

    public List<GameEventPlayData> playerGameEventPlayList { get; set; } = [];

    /// <summary>Outlives the Home scene, so that the event's battle can read it.</summary>
    public GameEventConfig? selectedEvent { get; set; }

    /// <summary>-1 here and in <see cref="eventCriticalDamage"/> leaves a battle its ordinary values.</summary>
    public float eventCriticalRate => selectedEvent?.eventData.criticalRate ?? -1;

    public float eventCriticalDamage => selectedEvent?.eventData.criticalDamage ?? -1;

    /// <summary>
    /// False when the cloud refused or was out of reach, or named a mode that this game cannot play; everything then stays as
    /// it was.
    /// </summary>
    public async Task<bool> RefreshPlayerGameEvents()
    {
        var reply = await GameEventService.RefreshPlayerGameEvents();
        if (!reply.IsSuccess)
            return false;

        var events = reply.Result.GetList<RemoteGameEventData>("gameEventList");
        if (events.Find(record => record.active && !Enum.GetNames<EventMode>().Contains(record.eventMode)) is { } unknown)
        {
            // A newer game's mode: leaving the event out would take it from under a player who has it open.
            Log.Error($"The event {unknown.eventId} is of a mode that this game does not know: \"{unknown.eventMode}\"");
            return false;
        }

        var remote = RemoteDataManager.Instance;
        remote.remoteGameEventList = events;
        remote.remoteGameEventList.ForEach(record => record.ParseDateTime());
        remote.remoteGameEventRewardList = reply.Result.GetList<RemoteGameEventRewardData>("gameEventRewardList");
        remote.remoteGameEventMonsterList = reply.Result.GetList<RemoteGameEventMonsterSetData>("gameEventMonsterList");
        playerGameEventPlayList = reply.Result.GetList<GameEventPlayData>("playerGameEventPlays");
        RefreshGameEventConfigs();
        return true;
    }

    /// <summary>An event that this version of the game has no scene or texts for is left out.</summary>
    public void RefreshGameEventConfigs()
    {
        var remote = RemoteDataManager.Instance;
        eventDatas =
        [
            .. from record in remote.remoteGameEventList
               where record.active
               let local = localConfigs.FirstOrDefault(local => local.eventName == record.eventName)
               let texts = Array.Find(gameEventSubDatas, texts => texts.Describes(record))
               where local is not null && texts is not null
               let rewards = remote.remoteGameEventRewardList.FindAll(row => row.eventId == record.eventId)
               select new GameEventConfig(local, record, rewards, texts),
        ];
    }

    /// <summary>An id that no event has, such as -1, clears the selection.</summary>
    public void SelectEventOrder(int id) => selectedEvent = GetEventData(id);

    public void SelectEventOrder(int groupId, string eventName, int difficulty) =>
        selectedEvent = GetEventData(groupId, eventName, GameEventConfig.Difficulties[difficulty is 1 or 2 ? difficulty : 0]);

    public GameEventConfig? GetCurrentEventData() => selectedEvent;

    public GameEventConfig? GetEventData(int id) => Array.Find(eventDatas, config => config.id == id);

    public GameEventConfig? GetEventData(int groupId, string eventName, string difficulty) => Array.Find(
        eventDatas, config => config.groupId == groupId && config.eventName == eventName && config.difficulty == difficulty);

    public GameEventConfig[] GetEventGroupConfigs(GameEventConfig config) =>
        Array.FindAll(eventDatas, other => other.groupId == config.groupId);

    /// <summary>The player's record of an event; a blank one when the cloud has sent none.</summary>
    public GameEventPlayData PlayOf(int id) =>
        playerGameEventPlayList.Find(play => play.gameEventId == id) ?? new GameEventPlayData { gameEventId = id };
}
