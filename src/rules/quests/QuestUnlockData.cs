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
}

/// <summary>What a report's amount does to a quest's progress.</summary>
public enum ProgressType { replace, add, empty }
