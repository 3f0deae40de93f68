namespace Quillbrook.Game.Data.Collection;

public sealed partial class DiceManager
{
    private readonly int[][] teams;

    /// <summary>The selected deck. Like the decks, it changes only in memory until <see cref="SaveTeamMember"/>.</summary>
    public int teamTag { get; set; }

    /// <summary>A copy of a deck's dice ids, the leader first.</summary>
    public int[] GetDiceTeamMember(int team) => [.. teams[team]];

    public void ChangeDiceInTeam(int position, int id) => ChangeDiceInTeam(teamTag, position, id);

    public void ChangeDiceInTeam(int team, int position, int id) => teams[team][position] = id;

    public void SaveTeamMember() => SaveTeams(teams);

    /// <summary>Stores the starting deck in every place. The decks of this model stay as they are.</summary>
    public void ResetAllTeam() => SaveTeams(teams.Select(team => Enumerable.Range(1, team.Length)));

    /// <summary>The value of one of the player's own decks.</summary>
    public int GetTeamValue(int teamTag) => ValueOf(teams[teamTag], (dice, _) => dice.diceLevel);

    /// <summary>The value of another player's deck.</summary>
    public int GetTeamValue(IEnumerable<int> teamMembers, IEnumerable<PlayerDiceData> playerDiceDatas) =>
        ValueOf(teamMembers, (dice, _) => playerDiceDatas.FirstOrDefault(entry => entry.id == dice.id)?.level);

    /// <summary>The value of a fixed deck, given the class-ups of each slot.</summary>
    public int GetTeamValue(IEnumerable<int> teamMembers, IReadOnlyList<int> diceLevels) =>
        ValueOf(teamMembers, (_, slot) => slot < diceLevels.Count ? diceLevels[slot] : null);

    private static int[] StoredTeam(int team) => team < Record.teams.Count
        ? [.. Record.teams[team]]
        : [.. Enumerable.Repeat(EmptySlot, UserData.TOTAL_NUMBER_OF_TEAM_MEMBER)];

    private int ValueOf(IEnumerable<int> members, Func<DiceData, int, int?> classUps) => TeamValue.Of(
        members.Take(UserData.TOTAL_NUMBER_OF_TEAM_MEMBER).Select((id, slot) =>
            GetDiceData(id) is { } dice && classUps(dice, slot) is { } ups
                ? (dice.teamValue, dice.diceConfig.classLevel + ups)
                : default((float, int)?)));

    private void SaveTeams(IEnumerable<IEnumerable<int>> decks)
    {
        Record.teamTag = teamTag;
        Record.teams = [.. decks.Select(deck => deck.ToArray())];
        PlayerService.SaveAllTeams(Record).InBackground(nameof(PlayerService.SaveAllTeams));
    }
}
