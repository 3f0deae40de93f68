namespace Quillbrook.Game.Opponents.Bots;

/// <summary>The part that a kind plays in a bot's deck: the candidate list that it was drawn from, whatever its slot.</summary>
public enum Role { Leader, Second, Third, Fourth, Fifth }

/// <summary>A move that a bot has in mind: to drop <paramref name="first"/> onto <paramref name="second"/>.</summary>
public readonly record struct Pair(Dice first, Dice second)
{
    public bool Holds(Dice dice) => dice == first || dice == second;
}
