/*
 * Camp skills that alter critical hits for a time. Two of them put a shared effect on every cell
 * of one side's board, and the third raises the side's critical damage directly. Begin applies the
 * change at each use, while End undoes it once, when the last overlapping run is over.
 */
namespace Quillbrook.Game.Battle.Camps.Kinds;

/// <summary>Fixes the critical rate on every cell of a board.</summary>
public abstract class CriticalRateSkill : TimedCampSkill
{
    private readonly CriticalRateEffect criticalBuff = new();

    protected abstract float Rate { get; }

    protected abstract GameBoardManager Side(GameBoardManager manager);

    protected override void Begin(GameBoardManager manager)
    {
        // The cells share this one effect object, so a second use at another level changes the
        // rate on all of them at once.
        criticalBuff.effectValue[0] = Rate;
        foreach (var cell in Side(manager).diceBoard.cells.Where(cell => !cell.skillEffects.Contains(criticalBuff)))
            cell.skillEffects.Add(criticalBuff);
    }

    protected override void End(GameBoardManager manager)
    {
        foreach (var cell in Side(manager).diceBoard.cells)
            cell.skillEffects.Remove(criticalBuff);
    }
}

/// <summary>The rival lands no critical hits.</summary>
public sealed class Armorless : CriticalRateSkill
{
    protected override float Rate => 0;

    protected override GameBoardManager Side(GameBoardManager manager) => manager.opponent;
}

/// <summary>Critical hits come more often.</summary>
public sealed class Combat : CriticalRateSkill
{
    protected override float Rate => getEffectValue();

    /// <summary>
    /// The level already sets the rate here, so the time comes from the definition instead.
    /// </summary>
    protected override float RunningTime => Definition.duration;

    protected override GameBoardManager Side(GameBoardManager manager) => manager;
}

/// <summary>Critical hits hurt more.</summary>
public sealed class Brutal : TimedCampSkill
{
    private float managerCritDamage;

    protected override void Begin(GameBoardManager manager)
    {
        // Only the first of overlapping uses saves the value. From 2, two uses that add 0.5 give
        // 2.5 and then 3, and End goes back to 2; saving again would have kept 2.5.
        if (!IsRunning)
            managerCritDamage = manager.criticalDamage;
        manager.criticalDamage += Definition.effectValue;
    }

    protected override void End(GameBoardManager manager) => manager.criticalDamage = managerCritDamage;
}
