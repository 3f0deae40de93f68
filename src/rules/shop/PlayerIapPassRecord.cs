using System.Text.Json.Serialization;

namespace Quillbrook.Rules;

/// <summary>A player's progress through one pass.</summary>
public sealed record PlayerIapPassRecord
{
    public string playerId { get; init; } = "";
    public int passId { get; init; }
    public int maxDay { get; init; }

    /// <summary>The latest day that can be collected, counted from 1.</summary>
    public int activeDay { get; init; }

    public string createDate { get; init; } = "";
    public int[] collectDays { get; init; } = [];

    [JsonIgnore]
    public DateTimeOffset CreateDate => DateText.Parse(createDate);

    [JsonIgnore]
    public bool IsAllRewardsCollected => collectDays.Length == maxDay;

    public bool CheckDayRewardCollected(int day) => collectDays.Contains(day);
}
