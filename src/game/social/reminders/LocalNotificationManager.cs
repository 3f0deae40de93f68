using Quillbrook.Platform.Reminders;

namespace Quillbrook.Game.Social.Reminders;

/// <summary>Schedules the game's reminders: those that features ask for, and the calls to come back while it is away.</summary>
public sealed class LocalNotificationManager : Node
{
    private const string WakeUp = "wakeup";

    private readonly ReminderScheduler scheduler = new(App.Current.Preferences);

    // The last run left its calls behind when the window closed.
    public LocalNotificationManager() => RemoveWakeUpNotifs();

    public static LocalNotificationManager Instance => App.Current.FindOrKeep<LocalNotificationManager>();

    public IReadOnlyList<Reminder> Pending => scheduler.Pending;

    /// <summary>The oldest reminder whose time has come.</summary>
    public Reminder? Due => Pending.FirstOrDefault(IsDue);

    /// <param name="dateTime">In local time.</param>
    public int AddNotif(JsonStringContent title, JsonStringContent content, string data, DateTime dateTime) =>
        scheduler.Schedule(ReminderOf(title, content, data, dateTime));

    public void RemoveNotif(int notifId) => scheduler.Cancel(reminder => reminder.Id == notifId);

    /// <summary>Cancels the reminder whose id a preference holds, and keeps there that of the next, if there is one.</summary>
    public void Replace(string preference, RemotePushData? next, DateTime dateTime)
    {
        RemoveNotif(App.Preferences.GetInt(preference, UserData.NO_PUSH));
        var id = next is null ? UserData.NO_PUSH : AddNotif(next.title, next.content, next.data, dateTime);
        App.Preferences.Set(preference, id);
    }

    /// <summary>Parks a reminder's link for the lobby, which follows it when it is next entered.</summary>
    public void Follow(Reminder reminder)
    {
        RemoveNotif(reminder.Id);
        if (JsonTree.Parse(reminder.Data)["link"].Text is not { Length: > 0 } link)
            return;
        App.Preferences.Set(UserData.PENDING_PUSH_LINK, link);
        if (App.Scenes.CurrentName == SceneNames.Home)
            App.Scenes.Load(SceneNames.Home);
    }

    protected override void OnAwayChanged(bool away)
    {
        if (away)
            AddWakeUpNotifs();
        else
            RemoveWakeUpNotifs();
    }

    // With no kind, the time is stored and read back as it stands, whatever zone the machine is in.
    private static Reminder ReminderOf(JsonStringContent title, JsonStringContent content, string data, DateTime dateTime) =>
        new(Text(title), Text(content), data, DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified));

    private bool IsDue(Reminder reminder) => reminder.DeliveryTime <= App.Clock.LocalNow;

    private void AddWakeUpNotifs()
    {
        if (LocalizationManager.ChosenLanguage is null)
            return;
        foreach (var push in RemoteDataManager.Instance.remotePushList.Where(push => push.type == WakeUp))
        {
            var reminder = ReminderOf(push.title, push.content, push.data, App.Clock.LocalNow.AddMinutes(push.deliveryTime));
            scheduler.Schedule(reminder with { Group = WakeUp });
        }
    }

    /// <summary>Of the calls that fell due meanwhile, the last is left to be shown.</summary>
    private void RemoveWakeUpNotifs()
    {
        var delivered = Pending.LastOrDefault(reminder => reminder.Group == WakeUp && IsDue(reminder));
        scheduler.Cancel(reminder => reminder.Group == WakeUp && reminder != delivered);
    }
}
