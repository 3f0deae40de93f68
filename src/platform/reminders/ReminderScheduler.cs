using Quillbrook.Engine;

namespace Quillbrook.Platform.Reminders;

/// <summary>A notice that the device owes the player at a time of its own clock.</summary>
/// <param name="Data">Handed back to the game when the notice is clicked.</param>
public sealed record Reminder(string Title, string Body, string Data, DateTime DeliveryTime)
{
    public int Id { get; init; }

    /// <summary>Marks reminders that are cancelled together, by a later run too.</summary>
    public string Group { get; init; } = "Default";
}

/// <summary>The device's schedule of reminders. It is kept in the preferences, and so outlasts the run.</summary>
public sealed class ReminderScheduler(Preferences preferences)
{
    private const string ScheduleKey = "REMINDERS";
    private const string LastIdKey = "LAST_REMINDER_ID";

    /// <summary>Soonest first. One that is due stays here until it has been seen and cancelled.</summary>
    public IReadOnlyList<Reminder> Pending => Json.TryRead<Reminder[]>(preferences.GetString(ScheduleKey, "[]")) ?? [];

    /// <summary>Gives the reminder its id, and returns that.</summary>
    public int Schedule(Reminder reminder)
    {
        var id = preferences.GetInt(LastIdKey) + 1;
        preferences.Set(LastIdKey, id);
        Store(Pending.Append(reminder with { Id = id }));
        return id;
    }

    public void Cancel(Func<Reminder, bool> matches) => Store(Pending.Where(reminder => !matches(reminder)));

    private void Store(IEnumerable<Reminder> reminders) =>
        preferences.Set(ScheduleKey, Json.Write(reminders.OrderBy(reminder => reminder.DeliveryTime).ToArray()));
}
