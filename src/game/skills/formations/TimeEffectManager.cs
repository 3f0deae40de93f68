/*
 * Puts the holder's time effects into the opponent's cells, where they act on the dice. Clocks are
 * kept apart from that: adding or removing an effect leaves them alone, and CheckTimeEffect brings
 * them into line on the holder's next tick. A cell's id is its index in clocks, so it must stay
 * below BOARD_SIZE.
 */
namespace Quillbrook.Game.Skills.Formations;

/// <summary>Spreads a board's time effects over the other board's cells, and keeps a clock on each dice they hold.</summary>
public sealed class TimeEffectManager
{
    private readonly List<TimeEffect> timeEffects = [];
    private readonly TimeEffectObject?[] clocks = new TimeEffectObject?[DiceBoard.BOARD_SIZE];
    private readonly DiceBoardCell[] cells;

    public TimeEffectManager(GameBoardManager holder, GameBoardManager opponent)
    {
        cells = opponent.diceBoard.cells;
        holder.Ticked += CheckTimeEffect;
    }

    public void AddEffect(TimeEffect effect)
    {
        if (timeEffects.Contains(effect))
            return;
        timeEffects.Add(effect);
        foreach (var cell in cells)
            cell.skillEffects.Add(effect);
    }

    public void RemoveEffect(TimeEffect effect)
    {
        timeEffects.Remove(effect);
        foreach (var cell in cells)
            cell.skillEffects.Remove(effect);
    }

    private void CheckTimeEffect()
    {
        foreach (var cell in cells)
        {
            if (cell.currDice is { } dice && EffectOn(dice) is { } effect)
            {
                // One clock serves however many effects match. If ShowClock gives null, the next
                // tick tries again.
                clocks[cell.id] ??= effect.ShowClock(cell);
                continue;
            }
            // Reached when the cell is empty or no effect matches its dice.
            clocks[cell.id]?.RemoveEffectObject();
            clocks[cell.id] = null;
        }
    }

    private TimeEffect? EffectOn(Dice dice)
    {
        foreach (var effect in timeEffects)
        {
            if (effect.Affects(dice))
                return effect;
        }
        return null;
    }
}
