namespace Quillbrook.Game.Events.Lobby;

/// <summary>Counts the seconds to one event's start, and then to its end.</summary>
public sealed class EventCountdown(int eventId, int start, int end)
{
    private int start = Math.Max(0, start);
    private int end = Math.Max(0, end);

    public EventState State => end == 0 ? EventState.End : start == 0 ? EventState.Start : EventState.Idle;

    /// <summary>What there is to wait for now.</summary>
    public GameEventTimeUpdate Reading => State == EventState.Idle ? UntilStart : UntilEnd;

    private GameEventTimeUpdate UntilStart => Update(GameEventTimeUpdate.Start, start);

    private GameEventTimeUpdate UntilEnd => Update(GameEventTimeUpdate.End, end);

    /// <summary>Announces the start or the end that has already passed, if any has.</summary>
    public void Begin()
    {
        if (State != EventState.Idle)
            Announce(State == EventState.End ? UntilEnd : UntilStart);
    }

    public void TimeStep()
    {
        var before = State;
        if (before == EventState.End)
            return;
        (start, end) = (Math.Max(0, start - 1), end - 1);
        Announce(before == EventState.Idle && end > 0 ? UntilStart : UntilEnd);
    }

    private static void Announce(GameEventTimeUpdate update) => EventManager.TriggerEvent(EventData.GAME_EVENT_TIME, update);

    private GameEventTimeUpdate Update(string type, int time) =>
        new(eventId, type, time, time > 0 ? GameEventTimeUpdate.State.UPDATE : GameEventTimeUpdate.State.FINISH);
}
