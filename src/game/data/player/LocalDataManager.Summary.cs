using Quillbrook.Game.Application.Ui;

namespace Quillbrook.Game.Data.Player;

public sealed partial class LocalDataManager
{
    /// <summary>The player's battle summary with one of their decks, less its empty slots.</summary>
    public PlayerGameData GetPlayerGameData(int teamTag)
    {
        var team = playerData.teams[teamTag]
            .Select(id => playerData.diceList.Find(dice => dice.id == id))
            .OfType<PlayerDiceData>()
            .Select(dice => dice with { copy = 0 });
        return Summary([.. team], DiceManager.Instance.GetTeamValue(teamTag));
    }

    /// <summary>The player's battle summary with a deck that an event lends them.</summary>
    public PlayerGameData GetPlayerGameData(IReadOnlyList<int> teamId, IReadOnlyList<int> teamLevel) =>
        Summary([.. teamId.Select((id, slot) => new PlayerDiceData(id, teamLevel[slot], 0))], teamValue: 0);

    // Others' games, the room and the boards take a name no longer than they keep, which one stored long ago may pass.
    private PlayerGameData Summary(PlayerDiceData[] team, int teamValue)
    {
        var me = playerData;
        return new PlayerGameData(me.id, PlayerText.Sent(me.userName), me.level, me.countryCode, team, teamValue, me.currSkinId,
            me.trophyNum, me.pvpWin, me.pvpLose, me.pvpConsecWin, me.pvpBonus.haveFire, me.pvePlay.haveFire);
    }
}
