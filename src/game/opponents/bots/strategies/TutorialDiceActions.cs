using Quillbrook.Game.Tutorial;
using Quillbrook.Game.Tutorial.Battle;

namespace Quillbrook.Game.Opponents.Bots.Strategies;

/// <summary>
/// The tutorial's bot: four set summons, then nothing until the lesson lets it play, then a power-up of its strongest kind
/// or a summon at each turn.
/// </summary>
public sealed class TutorialDiceActions : DiceSetAIAction
{
    private const int OpeningDice = 4;
    private const float OpeningPause = 0.1f;

    // It keeps its SP for a power-up that is this close.
    private const int SavingMargin = -59;

    private static readonly int[] OpeningKinds = [2, 5, 1, 1];
    private static readonly string[] Kinds = ["fire", "electric", "rain"];

    /// <summary>Whether it may act after its opening. The lesson sets it when free play begins.</summary>
    public bool actionEnable { get; set; }

    // Each battle starts with the bot held back, even a second tutorial in the same run.
    public override void initDiceSetAI(
        GameBoardManager boardManager, int aiLevel, IReadOnlyList<DiceData> diceList, Role[] newOrderList)
    {
        base.initDiceSetAI(boardManager, aiLevel, diceList, newOrderList);
        actionEnable = false;
    }

    public override IEnumerable<Wait> aiUpdate()
    {
        if (TutorialCountManager.Instance.enabled && Board.GetDiceList().Count < OpeningDice)
        {
            foreach (var kind in OpeningKinds)
            {
                Board.SpawnTutorialDice(kind);
                yield return Wait.Seconds(OpeningPause);
            }
        }

        while (!actionEnable)
            yield return Wait.Frame;

        var timer = timeForAction;
        while (true)
        {
            if (!boardManager.paused)
            {
                if (timer <= 0)
                {
                    if (!CheckUpgradeDice())
                        CheckSpawnDice();
                    timer = timeForAction;
                }
                else
                {
                    timer = Maths.Clamp(timer - Clock.FixedStep, 0, timeForAction);
                }
            }
            yield return Wait.FixedStep;
        }
    }

    /// <summary>Powers up the kind with the most pips when it can, and holds back when it nearly can.</summary>
    public bool CheckUpgradeDice()
    {
        var standings = KindStanding.On(boardManager, Kinds);
        if (KindStanding.Leading(standings, margin: 0) is { } affordable)
        {
            boardManager.upgradeDice(affordable.Slot.positionTag);
            return true;
        }
        return KindStanding.Leading(standings, SavingMargin) is not null;
    }

    public bool CheckSpawnDice()
    {
        if (!CanPayForSpawn)
            return false;
        Board.SpawnDice();
        return true;
    }
}
