/*
 * Changes the SP income of one side for a time, by an effect in that side's list. The subclasses
 * choose the side and the factor, and the timed base class calls Begin at each use and End after
 * the last run.
 */
namespace Quillbrook.Game.Battle.Camps.Kinds;

/// <summary>Multiplies the SP that a side gains.</summary>
public abstract class IncomeSkill : TimedCampSkill
{
    private readonly SpChangeEffect effect = new();

    protected abstract float Factor { get; }

    protected abstract GameBoardManager Side(GameBoardManager manager);

    protected override void Begin(GameBoardManager manager)
    {
        effect.effectValue[0] = Factor;
        // The factor above is renewed at each use, but the effect is added only once, because End
        // removes it only once.
        if (!IsRunning)
            Side(manager).skillEffectToPlayer.Add(effect);
    }

    protected override void End(GameBoardManager manager) => Side(manager).skillEffectToPlayer.Remove(effect);
}

/// <summary>The player gains more SP.</summary>
public sealed class Glorious : IncomeSkill
{
    protected override float Factor => getEffectValue();

    /// <summary>
    /// The level goes into the factor, so it does not lengthen the run.
    /// </summary>
    protected override float RunningTime => Definition.duration;

    protected override GameBoardManager Side(GameBoardManager manager) => manager;
}

/// <summary>The rival gains less SP.</summary>
public sealed class Punishment : IncomeSkill
{
    protected override float Factor => Definition.effectValue;

    protected override GameBoardManager Side(GameBoardManager manager) => manager.opponent;
}
