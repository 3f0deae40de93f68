using Quillbrook.Protocol.Documents;
using Quillbrook.Server.Accounts;

namespace Quillbrook.Server.Functions.Rankings;

/// <summary>
/// What a board keeps of a player's match summary. Every client reads the boards, so a report is stored in this shape and
/// never as it came: one malformed entry would close the board to everyone.
/// </summary>
/// <remarks>
/// The caller's game fills in the other player's summary from what that player's game sent it, so the other's summary is
/// cut to shape rather than refused: refusing it would cost the caller their own entry.
/// </remarks>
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

    /// <summary>Whether the summary is in the shape that a board keeps, as the owner's own game makes it.</summary>
    public bool IsSound =>
        playerId.Length <= MaxText && (playerId == "" || Document.IsValidId(playerId))
        && userName.Length <= MaxText && countryCode.Length <= MaxText && team.Count <= DeckSize && !team.Contains(null);

    /// <summary>
    /// A summary as a report sent it; null for one that is not a map. Its team is read no further than one entry past a deck,
    /// which tells a deck from more, so that a team of thousands costs no more to read than a deck.
    /// </summary>
    public static MatchSummary? Read(object? sent)
    {
        if (sent is not DocMap summary)
            return null;
        if (summary["team"] is List<object?> { Count: > DeckSize + 1 } team)
            summary["team"] = team[..(DeckSize + 1)];
        else if (summary["team"] is DocMap { Count: > DeckSize + 1 })
            summary["team"] = summary.GetList<object?>("team")[..(DeckSize + 1)];
        return DocValue.To<MatchSummary>(summary);
    }

    private bool HasId => playerId.Length <= MaxText && Document.IsValidId(playerId);

    /// <summary>
    /// The summary as a board keeps it: a name cut to its cap, a country code past it dropped, the team's entries that are
    /// not dice of the game left out and the rest kept to a deck, and the numbers within the game's ranges.
    /// </summary>
    public MatchSummary InShape(IReadOnlySet<int> diceIds) => this with
    {
        playerId = HasId ? playerId : "",
        userName = PlayerFaces.Cut(userName),
        level = Math.Max(1, level),
        countryCode = countryCode.Length <= MaxText ? countryCode : "",
        team = [.. team.OfType<DeckMember>().Where(dice => diceIds.Contains(dice.id)).Take(DeckSize).Select(dice => dice.InShape())],
        teamValue = Math.Max(0, teamValue),
        skinId = Math.Max(0, skinId),
        trophyNum = Math.Max(0, trophyNum),
        pvpWin = Math.Max(0, pvpWin),
        pvpLose = Math.Max(0, pvpLose),
        pvpConsecWin = Math.Max(0, pvpConsecWin),
    };

    /// <summary>
    /// The summary as the player's stored record has it: their name, country, level and record, and of the deck the dice that
    /// they hold, at no more class-ups than they have. Unchanged for a player who is gone.
    /// </summary>
    public MatchSummary AsRecorded(Document? player)
    {
        if (player is null)
            return this;
        var held = PlayerFaces.HeldDice(player);
        var (level, trophies, wins, losses, run) = PlayerFaces.StandingOf(player);
        return this with
        {
            level = level,
            trophyNum = trophies,
            pvpWin = wins,
            pvpLose = losses,
            pvpConsecWin = run,
            userName = PlayerFaces.NameOf(player, userName),
            countryCode = PlayerFaces.CountryOf(player),
            team = [.. team.OfType<DeckMember>().Select(dice => Held(held, dice)).OfType<DeckMember>()],
        };
    }

    private static DeckMember? Held(Dictionary<int, int>? held, DeckMember dice) =>
        PlayerFaces.HeldLevel(held, dice.id, dice.level) is { } most ? dice with { level = most } : null;

    /// <summary>This summary with no player named, for one that claims another's id.</summary>
    public MatchSummary Nobody() => this with { playerId = "" };

    internal sealed record DeckMember(int id, int level, int copy)
    {
        public DeckMember InShape() => this with { level = Math.Max(0, level), copy = Math.Max(0, copy) };
    }
}
