namespace Quillbrook.Game.Tutorial.Battle;

/// <summary>
/// How a kind stands on a board: its slot, the pips of its dice, and what is left of the SP after its next power-up, which
/// has no price once the slot has gone past the price table.
/// </summary>
public readonly record struct KindStanding(string Kind, BattleDiceData Slot, int Pips, int? Margin)
{
    /// <summary>Those of the kinds that the board's deck holds, in the order given, each at the first slot of its kind.</summary>
    public static List<KindStanding> On(GameBoardManager board, IEnumerable<string> kinds) =>
    [
        .. from kind in kinds
           let slot = board.diceDatas.FirstOrDefault(slot => slot.skillId == kind)
           where slot is not null
           select new KindStanding(
               kind, slot, board.diceIdsTotalTowerNum.GetValueOrDefault(slot.diceData.id), MarginOf(board, slot)),
    ];

    /// <summary>
    /// The first of them with the most pips whose margin is at least the given one. A kind without a price still counts for
    /// the most pips, but is never the one chosen.
    /// </summary>
    public static KindStanding? Leading(List<KindStanding> standings, int margin, bool needsRoomToGrow = false)
    {
        var most = standings.Count == 0 ? 0 : standings.Max(standing => standing.Pips);
        foreach (var standing in standings)
        {
            if (standing.Pips == most && standing.Margin >= margin && !(needsRoomToGrow && standing.Slot.isDiceMaxlevel()))
                return standing;
        }
        return null;
    }

    // A slot below the leader still reads the last price at its top level, and the bot asks for a power-up there that
    // simply does nothing; only the leader's last level lies past the table.
    private static int? MarginOf(GameBoardManager board, BattleDiceData slot) =>
        slot.battleLevel < BattleDiceData.SPLevel.Count ? board.SP - slot.spRequired : null;
}
