namespace Quillbrook.Game.Progression.Trophies;

/// <summary>The trophy road: its two tracks, the levels along it, and where the signed-in player stands.</summary>
public sealed class TrophyManager
{
    private readonly IReadOnlyList<RemoteTrophyRewardData> rows;
    private readonly Func<PlayerData> player;

    public TrophyManager()
        : this(RemoteDataManager.Instance.remoteTrophyRewardDataList, () => LocalDataManager.Instance.playerData)
    {
    }

    public TrophyManager(IReadOnlyList<RemoteTrophyRewardData> rows, Func<PlayerData> player)
    {
        (this.rows, this.player) = (rows, player);
        listOfNormalTrophy = [.. rows.Select(TrophyContent.Normal)];
        listOfVipTrophy = [.. rows.Select(TrophyContent.Vip)];
    }

    public static TrophyManager Instance => App.Current.Singleton<TrophyManager>();

    public TrophyContent[] listOfNormalTrophy { get; }

    public TrophyContent[] listOfVipTrophy { get; }

    public float currentTrophyValue => player().trophyNum;

    public IReadOnlyList<PlayerTrophyRewardData> trophyRewardOpenedList => player().trophyOpenedList;

    /// <summary>The entry that the player is heading for; the last one once the road is all but walked.</summary>
    public TrophyContent currentTrophyContent => listOfNormalTrophy[CurrentPosition];

    public TrophyContent previousTrophyContent => listOfNormalTrophy[Math.Max(CurrentPosition - 1, 0)];

    public TrophyContent currentVipTrophyContent => listOfVipTrophy[CurrentPosition];

    /// <summary>How much of the stretch that leads to <see cref="currentTrophyContent"/> is walked, from 0 to 1.</summary>
    public float Progress
    {
        get
        {
            var (start, end) = (CurrentPosition == 0 ? 0 : previousTrophyContent.point, currentTrophyContent.point);
            return currentTrophyValue >= end ? 1 : Maths.Clamp01((currentTrophyValue - start) / (end - start));
        }
    }

    public int trophyLevel => GetTrophyLevel(player().trophyNum);

    public int maxTrophyLevel => rows[^1].lv;

    public int currentLevelTrophy => getTrophyByLevel(trophyLevel);

    public int nextLevelTrophy => getTrophyByLevel(trophyLevel + 1);

    private int CurrentPosition => Math.Min(Reached(player().trophyNum).Count(), rows.Count - 1);

    public int GetTrophyLevel(int trophyNum) => TrophyRoad.LevelAt(rows, trophyNum);

    /// <summary>The trophies at which a level starts.</summary>
    public int getTrophyByLevel(int level)
    {
        if (level == 1)
            return 0;

        return level >= maxTrophyLevel ? rows[^1].trophy : rows.FirstOrDefault(row => row.lv == level)?.trophy ?? 0;
    }

    public RewardStatus StatusOf(TrophyContent entry)
    {
        if (IsOpened(entry))
            return RewardStatus.Opened;

        return currentTrophyValue < entry.point ? RewardStatus.Locked : RewardStatus.Unlocked;
    }

    /// <summary>
    /// The rewards that wait on both tracks. One reached exactly can be collected, but is not counted yet; an entry that gives
    /// nothing can never be collected, so it never waits.
    /// </summary>
    public int GetUnlockedCollectNum() =>
        listOfNormalTrophy.Concat(listOfVipTrophy).Count(entry =>
            entry.rewardType != TrophyRewardType.None && entry.point < currentTrophyValue && !IsOpened(entry));

    private IEnumerable<RemoteTrophyRewardData> Reached(int trophyNum) => rows.TakeWhile(row => trophyNum >= row.trophy);

    private bool IsOpened(TrophyContent entry) =>
        trophyRewardOpenedList.Any(opened => opened.id == entry.id && opened.type == (int)entry.type);
}
