namespace Quillbrook.Game.Tutorial.Battle;

/// <summary>
/// How a kind stands on a board: its slot, the pips of its dice, and what is left of the SP after its next power-up, which
/// a slot at its top level has none of.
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
               kind, slot, board.diceIdsTotalTowerNum.GetValueOrDefault(slot.diceData.id),
               slot.isDiceMaxlevel() ? null : board.SP - slot.spRequired),
    ];

    /// <summary>
    /// The first of them with the most pips whose margin is at least the given one. A kind at its top level still counts
    /// for the most pips, but is never the one chosen.
    /// </summary>
    public static KindStanding? Leading(List<KindStanding> standings, int margin)
    {
        var most = standings.Count == 0 ? 0 : standings.Max(standing => standing.Pips);
        foreach (var standing in standings)
        {
            if (standing.Pips == most && standing.Margin >= margin)
                return standing;
        }
        return null;
    }
}
