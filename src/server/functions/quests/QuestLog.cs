namespace Quillbrook.Server.Functions.Quests;

/// <summary>All that is stored about one player's quests: a document of "playerQuests".</summary>
internal sealed class QuestLog
{
    /// <summary>Hours from UTC, as the device last told them. Reports name no zone, yet they may begin a new day.</summary>
    public int timezone { get; set; }

    public QuestRound daily { get; set; } = new();
    public QuestRound weekly { get; set; } = new();
    public QuestRound achievements { get; set; } = new();
}

/// <summary>The quests of one day or one week, or the achievements, whose round never ends.</summary>
internal sealed class QuestRound
{
    /// <summary>The local day on which it began, as a <see cref="DateOnly.DayNumber"/>.</summary>
    public int firstDay { get; set; }

    public DateTime? rerolled { get; set; }
    public List<QuestTally> quests { get; set; } = [];

    /// <summary>The ids of the bonus steps that were claimed.</summary>
    public List<int> paidSteps { get; set; } = [];
}

/// <summary>How far a player is with one quest. The goal is kept, so that retuning a quest never undoes it.</summary>
internal sealed class QuestTally
{
    public int questId { get; set; }
    public int progress { get; set; }
    public int goal { get; set; }
    public bool paid { get; set; }

    public bool IsComplete() => progress >= goal;
}
