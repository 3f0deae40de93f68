using System.Text.Json.Serialization;

namespace Quillbrook.Rules;

/// <summary>A player's progress in one quest.</summary>
public sealed record PlayerQuestData
{
    public int questId { get; init; }
    public string type { get; init; } = "";
    public int progress { get; set; }
    public int totalProgress { get; init; }
    public bool didCollectReward { get; set; }
    public string createDate { get; init; } = "";
    public string endDate { get; init; } = "";
    public string refreshDate { get; init; } = "";

    [JsonIgnore]
    public DateTimeOffset createDateTime { get; private set; }

    [JsonIgnore]
    public DateTimeOffset endDateTime { get; private set; }

    [JsonIgnore]
    public DateTimeOffset refreshDateTime { get; private set; }

    /// <summary>Joined on the device; a quest without a definition is dropped there.</summary>
    [JsonIgnore]
    public QuestData questDetail { get; set; } = new();

    [JsonIgnore]
    public bool IsClaimable => progress >= totalProgress && !didCollectReward;

    public void ParseDateTime()
    {
        createDateTime = DateText.Parse(createDate);
        if (endDate != "")
            endDateTime = DateText.Parse(endDate);
        if (refreshDate != "")
            refreshDateTime = DateText.Parse(refreshDate);
    }
}

/// <summary>A player's progress towards a bonus that is paid for finishing several quests.</summary>
public sealed record PlayerQuestBonusData
{
    public int questBonusId { get; init; }
    public int totalProgress { get; init; }
    public bool didCollectReward { get; set; }

    [JsonIgnore]
    public QuestBonusData? questBonusDetail { get; set; }
}

/// <summary>A player's progress on the daily or the weekly bonus track.</summary>
public sealed record PlayerQuestBonusGroupData
{
    public string type { get; init; } = "";
    public int progress { get; init; }
    public List<PlayerQuestBonusData> list { get; init; } = [];

    [JsonIgnore]
    public bool HasClaimableStep => list.Exists(step => progress >= step.totalProgress && !step.didCollectReward);
}
