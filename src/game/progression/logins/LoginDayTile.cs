namespace Quillbrook.Game.Progression.Logins;

/// <summary>A day of a week's calendar, as a card that is itself the claim button.</summary>
public abstract class LoginDayTile : LoginDay
{
    public const float WeekWidth = Columns * CardWidth + (Columns - 1) * Space.Medium;

    private const int Columns = 3;
    private const float CardWidth = 248;
    private const float CardHeight = 280;

    /// <param name="isLast">The last day's card is as wide as the calendar.</param>
    protected LoginDayTile(bool isLast)
        : base("newbie_att")
    {
        Size = new Vector2(isLast ? WeekWidth : CardWidth, CardHeight);
        btn = Add(new RewardTile(Width, Height));
    }

    public override RewardTile btn { get; }

    /// <summary>Lays the days out in rows, with the last one across the foot.</summary>
    public static Column Calendar(IReadOnlyList<LoginDayTile> days) => new(Space.Medium)
    {
        new Grid(Columns, new Vector2(CardWidth, CardHeight), new Vector2(Space.Medium)).With(days.SkipLast(1)),
        days[^1],
    };

    protected override void UpdateRewardBtn()
    {
        btn.Show(Reward).Heading = Status == RewardStatus.Unlocked ? Text("BTN_RECEIVE") : DayTitle;
        btn.Status = Status;
    }

    protected override void LogCollected(List<SpellBookReward> dice)
    {
        InAppEventManager.LogClick($"newbie_att_{day + 1}_collect_battle_menu");
        InAppEventManager.Log("newbie_attendance", "day", day + 1);
    }
}
