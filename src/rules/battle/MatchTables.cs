namespace Quillbrook.Rules;

/// <summary>The class-ups of a bot's deck.</summary>
public sealed record RemoteAiLvUpData
{
    public int aiId { get; init; }
    public List<int> lvUps { get; init; } = [];
}

/// <summary>The bots that a player of one rank may meet, and the skins that they wear.</summary>
public sealed record RemoteAiMatchData
{
    public int rank { get; init; }
    public List<int> range { get; init; } = [];
    public List<string> aiSkins { get; init; } = [];
}

/// <summary>A band of team values that are matched with each other.</summary>
public sealed record RemoteTeamTierData
{
    public int tier { get; init; }
    public int min { get; init; }
    public int max { get; init; }
}
