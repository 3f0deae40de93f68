namespace Quillbrook.Rules;

/// <summary>A pass that pays a reward on each of its days, with the player's progress once they own it.</summary>
public sealed record RemoteIapPassData
{
    public int id { get; init; }
    public string iconId { get; init; } = "";
    public int groupId { get; init; }
    public GameRewardData[][] rewards { get; init; } = [];
    public int maxDay { get; init; }
    public bool enable { get; init; }
    public JsonStringContent title { get; init; } = new();
    public JsonStringContent desc { get; init; } = new();
    public PlayerIapPassRecord? playerPass { get; set; }

    /// <summary>The rewards of a day, counted from 1. The reward sets repeat when the pass has more days than sets.</summary>
    public GameRewardData[] GetDayRewards(int day) => rewards.Length == 0 ? [] : rewards[Math.Max(day - 1, 0) % rewards.Length];

    public bool AnyRewardAvailableToCollect() =>
        playerPass is { IsAllRewardsCollected: false } pass && pass.collectDays.Length < pass.activeDay;
}

/// <summary>The passes of a server reply.</summary>
public sealed class RemoteIapPassDataList(string json)
{
    public List<RemoteIapPassData> passList { get; } = [.. JsonUtils.FromJsonArray<RemoteIapPassData>(json)];
}
