namespace Quillbrook.Game.Battle.Pieces;

/// <summary>One dice on a board: a kind from its side's deck, and one to seven pips that each shoot.</summary>
public sealed partial class Dice : Node
{
    public const int MostPips = DiceFace.MostPips;

    /// <summary>Stands for one pip where a dice is made.</summary>
    public const int DefaultPips = -1;

    private BattleDiceData? slot;
    private bool isGone;

    public Dice()
    {
        (Size, ReceivesPointer) = (new Vector2(BattleLayout.Cell), true);
        skin = Add(new DiceSkin());
        towerSet = skin.Add(new TowerSet(this));
        networkView = Listen(new(this));
        AddClips();
    }

    /// <summary>Raised with the former kind and the new one; null stands for "not on the board".</summary>
    public event Action<DiceData?, DiceData?>? diceUpdateEvent;

    public GameBoardManager boardManager
    {
        get => field ?? throw NotPlaced();
        private set;
    }

    /// <summary>Its cell, or the last one that it stood on.</summary>
    public DiceBoardCell diceBoardCell
    {
        get => field ?? throw NotPlaced();
        private set;
    }

    /// <summary>Its deck slot, which gives it its kind.</summary>
    public BattleDiceData Data
    {
        get => slot ?? throw NotPlaced();
        set
        {
            var previous = slot?.diceData;
            slot = value;
            diceUpdateEvent?.Invoke(previous, value.diceData);
        }
    }

    public int TowerNum
    {
        get;
        private set
        {
            field = value;
            boardManager.OnTowerNumChange();
        }
    }

    /// <summary>Its own copy of its slot's skill; null once it has left the board.</summary>
    public DiceSkill? diceSkill { get; private set; }

    public DiceSkin skin { get; }
    public TowerSet towerSet { get; }

    public int KindId => Data.diceData.id;
    public string SkillId => Data.skillId;
    public Target attackTarget => ForcedTarget ?? Data.target;

    /// <summary>A target choice that a camp skill has put in place of its slot's.</summary>
    public Target? ForcedTarget { get; set; }
    public DiceFunctionType functionType => Data.diceData.functionType;
    public bool HasMostPips => TowerNum >= MostPips;

    /// <summary>False once it is merged away or destroyed, though it is still seen for a moment.</summary>
    public bool IsInPlay => !isGone && !isMergedAway;

    /// <summary>A boss holds it: it neither attacks nor moves.</summary>
    public bool isLocked { get; private set; }

    public bool locked
    {
        get => isLocked;
        set => (isLocked, dragEnable) = (value, !value);
    }

    private DiceBoard Board => boardManager.diceBoard;

    /// <summary>Shows a kind as a picture outside the board.</summary>
    public static void SetStaticSkin(Picture icon, DiceData diceData) =>
        icon.Sprite = DiceFace.Menu(diceData.color, diceData.emblem);

    public void Init(GameBoardManager boardManager, int diceBoardCellIndex, int diceDataIndex, int towerNum)
    {
        diceUpdateEvent += boardManager.OnDiceChange;
        this.boardManager = boardManager;
        diceBoardCell = Board.cells[diceBoardCellIndex];
        Data = boardManager.diceDatas[diceDataIndex];
        diceBoardCell.currDice = this;
        SetParent(Board.diceLayer);
        Position = currPos = diceBoardCell.Position;
        ShowSpawnEffect();
        UpdateTowerNum(towerNum == DefaultPips ? 1 : towerNum);
        InitializeDiceSkillsAndEffects();
    }

    /// <summary>Removes it on both clients.</summary>
    public void DestroyDice()
    {
        if (boardManager.IsAuthority)
            DestroyDiceAction();
        TellOfDestruction();
    }

    /// <summary>Removes it here. Both clients may ask for that at once, so the second time does nothing.</summary>
    public void DestroyDiceAction()
    {
        if (isGone)
            return;

        Leave();
        Clips.Play(DestroyClip);
    }

    // The room switches its objects off before a rejoin, whose replay makes them anew.
    protected override void OnDisable()
    {
        if (Active)
            return;

        if (!isGone && slot is not null)
            Leave();
        Destroy();
    }

    private static InvalidOperationException NotPlaced() => new("The dice has not been placed on a board.");

    private void Leave()
    {
        (isGone, isAnimationStoped, ReceivesPointer) = (true, false, false);
        StopAttack();
        LeaveCell();
        GiveBackSkill();
        diceUpdateEvent?.Invoke(Data.diceData, null);
        FinishDrag();
    }

    private void LeaveCell()
    {
        if (diceBoardCell.currDice == this)
            diceBoardCell.currDice = null;
    }
}
