namespace Quillbrook.Game.Events.Model;

/// <summary>A player's record of one event: a document of "playerGameEventPlays".</summary>
public sealed record GameEventPlayData
{
    public string playerId { get; init; } = "";
    public int gameEventId { get; init; }
    public int entry { get; init; }

    /// <summary>How often the player has entered.</summary>
    public int count { get; set; }

    /// <summary>How often the player has won.</summary>
    public int pass { get; init; }

    /// <summary>The draws of the event's book that the player holds.</summary>
    public int spellbookTicket { get; init; }

    /// <summary>The draws made in this run, which price the next.</summary>
    public int spellbookCollectNum { get; init; }

    public bool didRead { get; set; }
    public DateTime refreshDate { get; init; }
}
