/*
 * Pairs a caption with one figure from the local player's record. Init stores the caption, casts
 * the given number to a statistic type and calls SetContent, which has ContentOf turn that type
 * into text for the right-hand label. ContentOf gets the player and the source of the critical
 * figure as arguments, so it does not reach for the managers itself.
 */
namespace Quillbrook.Game.Social.Profile;

/// <summary>One line of the player's battle record: what is counted, and the count.</summary>
public sealed class UserProfileStatus : ListRow
{
    public UserProfileStatus(float width)
        : base(width, 84)
    {
        title = new Label(TextStyle.Body) { Align = TextAlign.Left, Grow = 1 };
        content = new Label(TextStyle.PaperValue) { Wraps = false, Align = TextAlign.Right, Width = 150 };
        this.With(title, content);
    }

    /// <summary>
    /// The order matters: the profile panel passes a row's index to Init, which casts it to this
    /// type, and takes the caption from the same index. Moving or inserting a value would set
    /// figures beside the wrong captions.
    /// </summary>
    public enum UserProfileStatusType
    {
        BattleNumber,
        WinNumber,
        WinRate,
        CriticalRate,
        HighestTrophy,
        HighestWinStraight,
        HighestCoopRound,
        HighestTeamRate,
    }

    public Label title { get; }
    public Label content { get; }
    public UserProfileStatusType type { get; private set; }

    public void Init(string title, int type)
    {
        (this.title.Text, this.type) = (title, (UserProfileStatusType)type);
        SetContent();
    }

    /// <summary>What the record shows for a type, or null for a type it does not know.</summary>
    public static string? ContentOf(UserProfileStatusType type, PlayerData player, Func<int> critPercent) => type switch
    {
        UserProfileStatusType.BattleNumber => Whole(player.pvpWin + player.pvpLose),
        UserProfileStatusType.WinNumber => Whole(player.pvpWin),
        UserProfileStatusType.WinRate => $"{WinRate(player.pvpWin, player.pvpLose)}%",
        UserProfileStatusType.CriticalRate => $"{Whole(critPercent())}%",
        UserProfileStatusType.HighestTrophy => Whole(player.trophyHighest),
        UserProfileStatusType.HighestWinStraight => Whole(player.pvpConsecWinHighest),
        UserProfileStatusType.HighestCoopRound => Whole(player.topWave),
        UserProfileStatusType.HighestTeamRate => Whole(player.topTeamRate),
        _ => null,
    };

    /// <summary>
    /// Whole percent, rounded down: 2 wins and 1 loss give 200 / 3 = 66. With no battles the result
    /// is 0, as there is nothing to divide by. The sum and the product are taken as long, because
    /// either could overflow an int.
    /// </summary>
    public static int WinRate(int wins, int losses) => wins + (long)losses == 0 ? 0 : (int)(wins * 100L / (wins + (long)losses));

    private static string Whole(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void SetContent()
    {
        // The critical figure is passed as a method and called only for CriticalRate. An unknown
        // type yields null, which leaves the label as it was.
        if (ContentOf(type, LocalDataManager.Instance.playerData, DiceManager.Instance.GetCritDamagePercent) is { } text)
            content.Text = text;
    }
}
