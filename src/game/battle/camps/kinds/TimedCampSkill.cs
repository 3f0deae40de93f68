namespace Quillbrook.Game.Battle.Camps.Kinds;

/// <summary>A camp skill that runs for a time. Fired again meanwhile, it lasts until the later of the two runs is over.</summary>
public abstract class TimedCampSkill : PlayerSkills
{
    private int runs;

    protected virtual float RunningTime => getEffectValue();

    /// <summary>Whether an earlier use is still running as this one begins.</summary>
    protected bool IsRunning => runs > 0;

    public sealed override void skillAction(GameBoardManager manager, IReadOnlyList<DiceBoardCell> cells)
    {
        Begin(manager);
        runs++;
        controller.Run(RunFor(RunningTime, manager));
    }

    protected virtual void Begin(GameBoardManager manager) { }

    protected virtual void Step(GameBoardManager manager) { }

    protected abstract void End(GameBoardManager manager);

    private IEnumerable<Wait> RunFor(float seconds, GameBoardManager manager)
    {
        for (; seconds > 0; seconds -= Clock.FixedStep)
        {
            Step(manager);
            yield return Wait.FixedStep;
        }
        if (--runs == 0)
            End(manager);
        useCallback();
    }
}
