using Quillbrook.Protocol.Documents;

namespace Quillbrook.Server.Accounts;

/// <summary>
/// What the boards and the histories show of a player, whichever game reported the battle: the name, the country, the level
/// and the record of their stored record, and of a deck only the dice that they hold, at no more class-ups than they have.
/// </summary>
public static class PlayerFaces
{
    // The game sends a name of more letters than this cut, with an ellipsis; one as long was stored before names were bounded.
    private const int NeverCut = 48;

    private const string Ellipsis = "…";

    /// <summary>The most characters of a name that a board or a history keeps.</summary>
    public const int MostNameChars = 64;

    /// <summary>
    /// The player's stored name, or the start of it that their summary carries when the game cut a long one; never more than
    /// <see cref="MostNameChars"/>.
    /// </summary>
    public static string NameOf(Document player, string sent)
    {
        var stored = player.GetString("userName");
        return Cut(stored.Length > NeverCut && sent.Length > Ellipsis.Length && sent.EndsWith(Ellipsis, StringComparison.Ordinal)
            && stored.StartsWith(sent[..^Ellipsis.Length], StringComparison.Ordinal)
                ? sent
                : stored);
    }

    /// <summary>A name cut to <see cref="MostNameChars"/>, never between the halves of a letter beyond the basic plane.</summary>
    public static string Cut(string name) => name.Length <= MostNameChars
        ? name
        : name[..(char.IsHighSurrogate(name[MostNameChars - 1]) ? MostNameChars - 1 : MostNameChars)];

    /// <summary>The stored country; none for a code past any code, as one stored before codes were checked may be.</summary>
    public static string CountryOf(Document player) =>
        player.GetString("countryCode") is { Length: <= MostNameChars } country ? country : "";

    /// <summary>The player's level and record, as their summary shows them, within the game's ranges.</summary>
    public static (int Level, int Trophies, int Wins, int Losses, int Run) StandingOf(Document player) => (
        Math.Max(1, player.GetInt("level", 1)), Math.Max(0, player.GetInt("trophyNum")), Math.Max(0, player.GetInt("pvpWin")),
        Math.Max(0, player.GetInt("pvpLose")), Math.Max(0, player.GetInt("pvpConsecWin")));

    /// <summary>
    /// The class-ups of each dice kind that the player holds; null for a record that keeps no collection, such as a bot's,
    /// whose deck its opponent's game makes up.
    /// </summary>
    public static Dictionary<int, int>? HeldDice(Document player)
    {
        if (!player.Has("diceList"))
            return null;
        Dictionary<int, int> held = [];
        foreach (var dice in player.GetEntries<DocMap>("diceList"))
        {
            if (dice.Get<int?>("id") is { } id)
                held[id] = Math.Max(held.GetValueOrDefault(id), dice.GetInt("level"));
        }
        return held;
    }

    /// <summary>A deck member as the player holds it: null for a kind that they do not hold.</summary>
    public static int? HeldLevel(Dictionary<int, int>? held, int diceId, int level) =>
        held is null ? level : held.TryGetValue(diceId, out var most) ? Math.Min(level, most) : null;
}
