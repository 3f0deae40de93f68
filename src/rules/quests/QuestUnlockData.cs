using System.Text.Json.Serialization;

namespace Quillbrook.Rules;

/// <summary>One report of quest progress.</summary>
/// <param name="key">What happened, such as "CompleteBattle".</param>
/// <param name="type">Narrows the key down to a mode, a chest kind or a rarity; may be empty.</param>
/// <param name="progressType">The name of a <see cref="ProgressType"/>; empty when the report carries no amount.</param>
[method: JsonConstructor]
public sealed record QuestUnlockData(string key, string type, int progress = 0, string progressType = "")
{
    public QuestUnlockData(string key, string type, int progress, ProgressType progressType)
        : this(key, type, progress, progressType.ToString())
    {
    }

    /// <summary>An ad was watched for the ad quest.</summary>
    public static QuestUnlockData WatchedQuestAd { get; } = new("DailyVideoReward", "", 0, ProgressType.replace);

    /// <summary>A quest's count after this report. A quest that has reached its goal stays there.</summary>
    public int Advance(int count, int goal) => count >= goal ? goal : progressType switch
    {
        nameof(ProgressType.add) => (int)Math.Min((long)count + progress, goal),
        nameof(ProgressType.replace) => Math.Min(progress, goal),
        nameof(ProgressType.empty) => 0,
        _ => count + 1,
    };
}

/// <summary>What a report's amount does to a quest's progress.</summary>
public enum ProgressType { replace, add, empty }
