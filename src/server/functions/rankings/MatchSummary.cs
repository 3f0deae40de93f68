using Quillbrook.Protocol.Documents;

namespace Quillbrook.Server.Functions.Rankings;

/// <summary>
/// What a board keeps of a player's match summary. Every client reads the boards, so a report is stored in this shape and
/// never as it came: one malformed entry would close the board to everyone.
/// </summary>
internal sealed record MatchSummary
{
    private const int MaxText = 64;
    private const int DeckSize = 5;

    public string playerId { get; init; } = "";
    public string userName { get; init; } = "";
    public int level { get; init; } = 1;
    public string countryCode { get; init; } = "";
    public List<DeckMember?> team { get; init; } = [];
    public int teamValue { get; init; }
    public int skinId { get; init; }
    public int trophyNum { get; init; }
    public int pvpWin { get; init; }
    public int pvpLose { get; init; }
    public int pvpConsecWin { get; init; }

    public bool IsSound =>
        playerId.Length <= MaxText && (playerId == "" || Document.IsValidId(playerId))
        && userName.Length <= MaxText && countryCode.Length <= MaxText && team.Count <= DeckSize && !team.Contains(null);

    internal sealed record DeckMember(int id, int level, int copy);
}
