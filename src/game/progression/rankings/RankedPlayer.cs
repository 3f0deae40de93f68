namespace Quillbrook.Game.Progression.Rankings;

/// <summary>A player as a leaderboard shows them. One whom the entry lacks shows as a nameless beginner.</summary>
public sealed class RankedPlayer
{
    private static readonly int[] StandIns = [1, 2, 3, 4];

    public RankedPlayer(PlayerGameData? summary)
    {
        Summary = summary ?? new PlayerGameData();
        diceIds = FillDeck(Summary.team.OfType<PlayerDiceData>().Select(dice => dice.id));
    }

    public PlayerGameData Summary { get; }

    /// <summary>The deck, filled up with random starting dice for as long as there are any that it lacks.</summary>
    public IReadOnlyList<int> diceIds { get; }

    private static List<int> FillDeck(IEnumerable<int> team)
    {
        var deck = team.ToList();
        var spare = StandIns.Except(deck).OrderBy(_ => App.Current.Cosmetic.Value).ToList();
        return [.. deck.Concat(spare).Take(UserData.TOTAL_NUMBER_OF_TEAM_MEMBER)];
    }
}
