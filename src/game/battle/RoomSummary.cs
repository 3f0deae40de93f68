namespace Quillbrook.Game.Battle;

/// <summary>Reads a summary out of the room, which a board is about to be built from.</summary>
public static class RoomSummary
{
    private const int MostClassUps = 20;

    /// <summary>Null unless it names a player and a full deck of known dice.</summary>
    public static PlayerGameData? Parse(string json) =>
        Json.TryRead<PlayerGameData>(json) is
        {
            playerId.Length: > 0, userName: not null, level: > 0, skinLevel: > 0, critDamageBonus: >= 0,
            team.Length: UserData.TOTAL_NUMBER_OF_TEAM_MEMBER,
        } summary && summary.team.All(IsPlayable)
            ? summary
            : null;

    private static bool IsPlayable(PlayerDiceData? dice) =>
        dice is { level: >= 0 and <= MostClassUps } && DiceManager.Instance.GetDiceData(dice.id) is not null;
}
