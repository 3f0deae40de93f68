namespace Quillbrook.Game.Application;

/// <summary>A tick of a live event's countdown.</summary>
/// <param name="gameEventId">0 for the event points.</param>
/// <param name="type">What is counted down to: "start", "end" or "event_point".</param>
/// <param name="time">The seconds left.</param>
public sealed record GameEventTimeUpdate(int gameEventId, string type, int time, GameEventTimeUpdate.State state)
{
    public const string Start = "start";
    public const string End = "end";
    public const string Points = "event_point";

    public enum State { UPDATE, FINISH }
}
