/*
 * Runs the page's clock, which steps the refill of points and a countdown for each event once a
 * second. Leaving the page stops it. Coming back refreshes the world time and then builds the
 * countdowns anew, since they don't count while the clock stands still. The countdowns report
 * through the GAME_EVENT_TIME event.
 */
using Quillbrook.Game.Events.Points;
using Quillbrook.Game.Services.Events;

namespace Quillbrook.Game.Events.Lobby;

public sealed partial class EventPage
{
    private readonly RefillClock refillClock = new();
    private readonly Dictionary<int, EventCountdown> gameEventTimeDict = [];
    private Routine? timer;

    public void UpdatePlayCount() => Points.Show(refillClock);

    protected override void OnEnable() => EventManager.StartListening(EventData.GAME_EVENT_TIME, OnGameEventTimeUpdate);

    protected override void OnDisable() => EventManager.StopListening(EventData.GAME_EVENT_TIME, OnGameEventTimeUpdate);

    protected override void OnAwayChanged(bool away)
    {
        if (!inited)
            return;
        if (away)
            timer?.Stop();
        else
            Resume().Forget();
    }

    private async Task Resume()
    {
        await WorldTime.RefreshLocalTime();
        if (!IsDestroyed)
            StartTimer();
    }

    private void StartTimer()
    {
        refillClock.CatchUp();
        gameEventTimeDict.Clear();
        foreach (var id in Events.eventDatas.Select(config => config.id))
        {
            var (start, end) = (GameEventService.GetGameEventStartTime(id), GameEventService.GetGameEventEndTime(id));
            var countdown = gameEventTimeDict[id] = new EventCountdown(id, start, end);
            countdown.Begin();
            // Begin announces just a start or an end that has passed, so the rows are also given
            // the present reading and needn't wait for the first tick.
            rows.ForEach(row => row.OnGameEventTimeUpdate(countdown.Reading));
        }
        UpdatePlayCount();
        // Two returns in quick succession can both get here, and a clock left running would count
        // two seconds in one.
        timer?.Stop();
        timer = Run(Metronome.EverySecond(TimeStep));
    }

    private void TimeStep()
    {
        refillClock.TimeStep();
        UpdatePlayCount();
        foreach (var countdown in gameEventTimeDict.Values)
            countdown.TimeStep();
    }

    private void OnGameEventTimeUpdate(GameEventTimeUpdate update)
    {
        if (update.type == GameEventTimeUpdate.Points)
            UpdatePlayCount();
    }
}
