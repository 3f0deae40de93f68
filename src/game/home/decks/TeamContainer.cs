/*
 * Lays out one deck as a row of slots tied to the team that teamNumber selects in DiceManager.
 * GetTeamMember fills the slots from there, so teamNumber has to be set first. Slots hear clicks
 * only once a callback has been assigned.
 */
namespace Quillbrook.Game.Home.Decks;

/// <summary>The five slots of one deck, the leader first.</summary>
public sealed class TeamContainer : Row
{
    public TeamContainer(float slotSide, float spacing, Sprite? ground = null)
        : base(spacing)
    {
        var positions = Enumerable.Range(0, UserData.TOTAL_NUMBER_OF_TEAM_MEMBER);
        teamDices = [.. positions.Select(_ => Add(new TeamDiceImage(slotSide, ground)))];
    }

    public int teamNumber { get; set; }

    public IReadOnlyList<TeamDiceImage> teamDices { get; }

    public void GetTeamMember()
    {
        foreach (var (position, id) in DiceManager.Instance.GetDiceTeamMember(teamNumber).Take(teamDices.Count).Index())
            teamDices[position].initDice(position, id);
    }

    /// <summary>
    /// Stores the id before redrawing the one slot, because the slot looks the dice up in
    /// DiceManager. The position counts from 0, the leader's slot.
    /// </summary>
    public void ChangeTeamMember(int position, int id)
    {
        DiceManager.Instance.ChangeDiceInTeam(teamNumber, position, id);
        teamDices[position].initDice(position, id);
    }

    public void assignCalbackFunction(Action<int>? callback)
    {
        foreach (var slot in teamDices)
            slot.functions = callback;
    }
}
