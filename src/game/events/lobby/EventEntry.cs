using Quillbrook.Game.Events.Model;
using Quillbrook.Game.Events.Points;
using Quillbrook.Game.Progression.Quests;
using Quillbrook.Game.Services.Events;
using Quillbrook.Game.Social.Reminders;

namespace Quillbrook.Game.Events.Lobby;

/// <summary>The way from an event's page into its battle.</summary>
public static class EventEntry
{
    /// <summary>Counts the entry and takes its points; the battle loads only once both are stored.</summary>
    public static async Task EnterEventScene()
    {
        if (GameEventManager.Instance.selectedEvent is not { } chosen)
        {
            ErrorMessageUI.Show("Error");
            return;
        }
        if (!await EventPoints.Store(() => Pay(chosen)))
            return;

        Remind(chosen.eventName);
        QuestManager.Instance.UnlockQuest("ConsumeEventPoint", "", chosen.DailyEntry, ProgressType.add).Forget();
        App.Current.Scenes.Load(chosen.sceneName);
    }

    private static async Task Pay(GameEventConfig chosen)
    {
        await GameEventService.AddGameEventPlayCount(chosen.id);
        LogEntry(chosen);
        await GameEventService.UpdateGameEventPoint(-chosen.DailyEntry, withDate: false);
    }

    /// <summary>Each entry puts off the event's reminder. An event without a text of its own has the general one.</summary>
    private static void Remind(string eventName)
    {
        var pushes = RemoteDataManager.Instance.remotePushList;
        var push = pushes.Find(row => row.type == $"game_event_{eventName.ToLowerInvariant()}")
            ?? pushes.Find(row => row.type == "game_event");
        var due = WorldTime.localTime.AddMinutes(push?.deliveryTime ?? 0);
        LocalNotificationManager.Instance.Replace(UserData.GameEventPushKey(eventName), push, due);
    }

    private static void LogEntry(GameEventConfig chosen)
    {
        var (name, suffix, count) = (chosen.eventName, chosen.AnalyticsSuffix, GameEventManager.Instance.PlayOf(chosen.id).count);
        InAppEventManager.LogClick($"play_event_{name}{suffix}_event_menu", "event_point");
        InAppEventManager.Log($"event_gameplay_{name}", "count", count);
        if (suffix != "")
            InAppEventManager.Log($"event_gameplay_{name}{suffix}", "count", count);
    }
}
