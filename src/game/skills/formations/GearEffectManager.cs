/*
 * Tells a gear how many gears are linked to it, directly or through others, and which ones touch
 * it.
 */
namespace Quillbrook.Game.Skills.Formations;

/// <summary>Finds the chains that a board's gear dice form with their neighbours.</summary>
public sealed class GearEffectManager : Formation<GearEffect>
{
    protected override void Refresh(GearEffect effect) => effect.refreshValue(ChainLength(effect), NeighboursOf(effect));

    private int ChainLength(GearEffect first)
    {
        List<GearEffect> chain = [first];
        // The list grows while it is walked. Except keeps out gears already found, so a ring of
        // them ends too.
        for (var i = 0; i < chain.Count; i++)
            chain.AddRange([.. NeighboursOf(chain[i]).Except(chain)]);
        return chain.Count;
    }

    private IEnumerable<GearEffect> NeighboursOf(GearEffect gear) =>
        effectList.Where(other => DiceBoard.AreAdjacent(gear.Cell.id, other.Cell.id));
}
