namespace Quillbrook.Rules;

/// <summary>Who a bot appears as, in the form that the seed and the administrator's tools list bots in.</summary>
public sealed record BotEntry
{
    /// <summary>The public number.</summary>
    public int gameId { get; init; }

    public string name { get; init; } = "";
    public string country { get; init; } = "";

    /// <summary>The player level.</summary>
    public int rank { get; init; }

    public int trophy { get; init; }
    public int pvpWin { get; init; }
    public int pvpLose { get; init; }

    /// <summary>The index of the deck profile that it plays.</summary>
    public int aiLogic { get; init; }
}
