namespace Quillbrook.Game.Opponents.Bots.Strategies;

/// <summary>A strategy that opens with a few summons and then goes round a fixed cycle of decisions.</summary>
public abstract class CyclingDiceActions : DiceSetAIAction
{
    public const int NoTarget = -1;

    protected const int OpeningSpawns = 4;
    protected const float OpeningPause = 0.1f;

    /// <summary>For each power-up level, the sum of pips that a kind must exceed to be worth the next.</summary>
    private static readonly int[] upgradeRequired = [4, 7, 10, 13, 16, 20];

    /// <summary>The slot whose power-up it is saving for.</summary>
    public int upgradeTarget { get; protected set; } = NoTarget;

    protected bool IsSaving => upgradeTarget != NoTarget;

    /// <summary>The seconds between the opening and the first decision.</summary>
    protected virtual float FirstPause => timeForAction;

    protected abstract Step[] Cycle { get; }

    public override void initDiceSetAI(
        GameBoardManager boardManager, int aiLevel, IReadOnlyList<DiceData> diceList, Role[] newOrderList)
    {
        base.initDiceSetAI(boardManager, aiLevel, diceList, newOrderList);
        upgradeTarget = NoTarget;
    }

    public override IEnumerable<Wait> aiUpdate() => Opening().Concat(Decisions());

    /// <summary>Buys the power-up that it is saving for, once it has the SP.</summary>
    public void UpgradeTargetDice()
    {
        if (!IsSaving || !CheckSpToUpgrade(upgradeTarget))
            return;

        boardManager.upgradeDice(upgradeTarget);
        Log.Info($"Upgraded : {diceList[upgradeTarget].name}");
        upgradeTarget = NoTarget;
    }

    /// <summary>Called on every fixed step of play, by each routine.</summary>
    protected virtual void CheckDiceOnBoard() { }

    protected bool IsAtTopLevel(Role role) => SlotOf(role).isDiceMaxlevel();

    protected bool DeservesPowerUp(Role role) => !IsAtTopLevel(role) && PipsOf(role) > upgradeRequired[SlotOf(role).battleLevel];

    private IEnumerable<Wait> Opening()
    {
        for (var i = 0; i < OpeningSpawns && CanPayForSpawn; i++)
        {
            Board.SpawnDice();
            yield return Wait.Seconds(OpeningPause);
        }
    }

    private IEnumerable<Wait> Decisions()
    {
        var (cycle, step, time) = (Cycle, 0, FirstPause);
        while (true)
        {
            if (!boardManager.paused)
            {
                CheckDiceOnBoard();
                if (time > 0)
                    time = Maths.Clamp(time - Clock.FixedStep, 0, timeForAction);
                else if (cycle[step++ % cycle.Length].TryRun())
                    time = timeForAction;
            }
            yield return Wait.FixedStep;
        }
    }

    /// <summary>One decision of the cycle. One whose condition fails takes no time.</summary>
    protected readonly record struct Step(Action Act, Func<bool>? When = null)
    {
        public bool TryRun()
        {
            if (When?.Invoke() == false)
                return false;
            Act();
            return true;
        }
    }
}
