namespace Quillbrook.Rules;

/// <summary>The kinds of quest. The daily and the weekly ones also have a bonus track each.</summary>
public static class QuestKind
{
    public const string Daily = "daily";
    public const string Weekly = "weekly";
    public const string Achievement = "achievement";

    /// <summary>The daily quest that is advanced by watching ads, and pays for each of them.</summary>
    public const string DailyExtra = "dailyExtra";
}

/// <summary>The definition of a quest: a row of "quest_list".</summary>
public sealed record QuestData
{
    public const int AdQuestId = 1001;
    public const int AndroidLinkId = 69;
    public const int IosLinkId = 88;

    public int id { get; init; }

    /// <summary>A <see cref="QuestKind"/>.</summary>
    public string type { get; init; } = "";

    /// <summary>Each day or week deals one quest out of every group of its kind.</summary>
    public int group { get; init; }

    public JsonStringContent title { get; init; } = new();

    /// <summary>The first one decides how a claim is shown.</summary>
    public GameRewardData[] rewards { get; init; } = [];

    public int keyId { get; init; }
    public int totalProgress { get; init; }
}

/// <summary>One step of a bonus track: a row of "quest_bonus_list".</summary>
public sealed record QuestBonusData
{
    public int id { get; init; }
    public string type { get; init; } = "";
    public JsonStringContent title { get; init; } = new();
    public GameRewardData[] rewards { get; init; } = [];

    /// <summary>How many quests of the day or week must be finished.</summary>
    public int totalProgress { get; init; }
}

/// <summary>The reports that a quest counts: a row of "quest_key_list".</summary>
public sealed record QuestKeyData
{
    public const string AnyType = "*";

    public int id { get; init; }
    public string key { get; init; } = "";
    public string type { get; init; } = "";

    public bool Counts(QuestUnlockData report) => key == report.key && (type == AnyType || type == report.type);
}
