using Quillbrook.Game.Social.Reminders;

namespace Quillbrook.Game.Progression.Logins;

/// <summary>Keeps one reminder a calendar on the device, which announces the day after the one last claimed.</summary>
public static class LoginReminders
{
    private const int Week = 7;

    /// <summary>The table words a week of reminders; every later day takes the first one's.</summary>
    public static void AfterCycleDay(int day) => Replace(UserData.LOGIN_BONUS_PUSH, "login_bonus", day < Week ? day + 1 : 1);

    public static void AfterNewcomerDay(int day) =>
        Replace(UserData.NEWBIE_ATTEND_PUSH, "newbie_attend", day < Week ? day + 1 : null);

    private static void Replace(string preference, string type, int? nextDay)
    {
        var push = RemoteDataManager.Instance.remotePushList.Find(row => row.type == type && row.day == nextDay);
        var from = push is { test: true } ? WorldTime.localTime : WorldTime.localTime.Date.AddDays(1);
        LocalNotificationManager.Instance.Replace(preference, push, from.AddMinutes(push?.deliveryTime ?? 0));
    }
}
