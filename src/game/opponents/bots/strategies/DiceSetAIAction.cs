namespace Quillbrook.Game.Opponents.Bots.Strategies;

/// <summary>The base of every bot strategy: its board, the roles of its deck, and what it can see.</summary>
public abstract partial class DiceSetAIAction
{
    private const int CrowdAtTheEnd = 5;
    private const float NearLastBend = 100;

    /// <summary>The seconds between two decisions.</summary>
    public float timeForAction { get; set; }

    /// <summary>The roles that must hold a kind that acts on dice of other kinds, or half its drops are refused.</summary>
    public virtual Role[] WildRoles => [];

    protected GameBoardManager boardManager
    {
        get => field ?? throw new InvalidOperationException("The strategy has no board yet.");
        private set;
    }

    protected int aiLevel { get; private set; }

    /// <summary>The deck, in slot order.</summary>
    protected IReadOnlyList<DiceData> diceList { get; private set; } = [];

    /// <summary>For each slot, its role.</summary>
    protected Role[] newOrderList { get; private set; } = [];

    /// <summary>For each role, its slot.</summary>
    protected int[] oldOrderList { get; private set; } = [];

    protected DiceBoard Board => boardManager.diceBoard;
    protected bool CanPayForSpawn => boardManager.SP >= Board.diceRequireSP;

    public virtual void initDiceSetAI(
        GameBoardManager boardManager, int aiLevel, IReadOnlyList<DiceData> diceList, Role[] newOrderList)
    {
        (this.boardManager, this.aiLevel, this.diceList, this.newOrderList) = (boardManager, aiLevel, diceList, newOrderList);
        oldOrderList = Array.ConvertAll(Enum.GetValues<Role>(), role => Array.IndexOf(newOrderList, role));
    }

    /// <summary>A new run of the decision routine. Several runs may share this strategy.</summary>
    public abstract IEnumerable<Wait> aiUpdate();

    public BattleDiceData SlotOf(Role role) => boardManager.diceDatas[oldOrderList[(int)role]];

    public bool isAttackDiceNone() => CountOf(Role.Leader) == 0;

    /// <summary>Whether a crowd is on the road's last stretch, or about to turn into it.</summary>
    public bool MonsterAlmostArrviedAtEndPoint()
    {
        var road = boardManager.spawnManager;
        var lastBend = road.movingTarget.Length - 2;
        return road.enemyList.Count(IsNearTheEnd) >= CrowdAtTheEnd;

        bool IsNearTheEnd(Enemy enemy) => enemy.movingTargetPoint >= lastBend
            || (enemy.movingTargetPoint == lastBend - 1
                && Vector2.Distance(enemy.Position, road.movingTarget[lastBend].Position) < NearLastBend);
    }

    protected bool CheckSpToUpgrade(int target) => boardManager.diceDatas[target].IsAffordable(boardManager.SP);

    protected int CountOf(Role role) => boardManager.GetDiceCount(KindOf(role));

    protected int PipsOf(Role role) => boardManager.diceIdsTotalTowerNum.GetValueOrDefault(KindOf(role));

    /// <summary>The role's dice on the board, in cell order.</summary>
    protected List<Dice> All(Role role) => Board.GetDiceList().FindAll(dice => dice.KindId == KindOf(role));

    /// <summary>Those of them that can still gain a pip.</summary>
    protected List<Dice> Growable(Role role) => Growable(All(role));

    private static List<Dice> Growable(List<Dice> dice) => dice.FindAll(one => !one.HasMostPips);

    private int KindOf(Role role) => diceList[oldOrderList[(int)role]].id;
}
