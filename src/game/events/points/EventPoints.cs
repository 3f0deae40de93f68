using Quillbrook.Game.Services.Events;

namespace Quillbrook.Game.Events.Points;

/// <summary>The one balance that pays for every event.</summary>
public static class EventPoints
{
    public static readonly Sprite Icon = Sprite.Art("event-point");

    public static int Balance => LocalDataManager.Instance.playerData.gameEventProfile.point;

    public static int Cap => GameEventService.GetMaxGameEventPoint();

    public static bool IsFull => Balance >= Cap;

    public static bool IsHalfPrice => RemoteDataManager.Instance.gameConfigNode.enable_half_ep;

    /// <summary>Tells whatever shows the balance that it has changed.</summary>
    public static void Announce() => EventManager.TriggerEvent(
        EventData.GAME_EVENT_TIME, new GameEventTimeUpdate(0, GameEventTimeUpdate.Points, 0, GameEventTimeUpdate.State.UPDATE));

    /// <summary>Waits for a write behind the spinner, and tells the player if it failed.</summary>
    public static async Task<bool> Store(Func<Task> write)
    {
        if (await ConnectionLoadingUI.While(write).Succeeds("Changing the event points"))
            return true;
        ErrorMessageUI.Show(Text("TEXT_LOST_CONNECTION"));
        return false;
    }
}
