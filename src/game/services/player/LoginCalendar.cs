namespace Quillbrook.Game.Services.Player;

/// <summary>The rules that the newcomer bonus and the login bonus cycle share. "Now" is on the device's calendar.</summary>
public static class LoginCalendar
{
    private const int LevelsPerBand = 5;
    private const int Bands = 4;

    /// <summary>
    /// The index of the day to open, if any: the first, or the one after a day that was claimed before today.
    /// Days that the player missed are not made up.
    /// </summary>
    public static int? DayToOpen(IReadOnlyList<GameRewardPackData> days, DateTime now)
    {
        var opened = days.Where(day => day.active).Select(day => day.id).DefaultIfEmpty().Max();
        if (opened >= days.Count)
            return null;
        return opened == 0 || (days[opened - 1] is { didCollect: true } last && DaysSince(last.collectDate, now) > 0)
            ? opened
            : null;
    }

    /// <summary>The calendar days from a stored date to now.</summary>
    public static int DaysSince(DateTime stored, DateTime now) => (now.Date - App.Current.Clock.ToLocal(stored).Date).Days;

    /// <summary>The one reward that a row of the cycle table gives a player of this level.</summary>
    public static GameRewardData Draw(LoginBonusRewardPackData row, int level) => row.draw switch
    {
        "level" => row.rewards[LevelBand(level)],
        "random" => row.rewards[App.Current.Random.Range(0, row.rewards.Length)],
        _ => throw new InvalidDataException($"Login bonus day {row.id} has the unknown draw \"{row.draw}\"."),
    };

    private static int LevelBand(int level) => (level - 1) / LevelsPerBand is >= 0 and < Bands and var band ? band : 0;
}
