namespace Quillbrook.Game.Battle.Boards;

/// <summary>A side's grid of three rows by five cells, and the dice that stand on it.</summary>
public partial class DiceBoard : Node
{
    public const int BOARD_ROWS = 3;
    public const int BOARD_COLS = 5;
    public const int BOARD_SIZE = BOARD_ROWS * BOARD_COLS;

    private readonly MergeGuide guide;

    public DiceBoard(Color leather)
    {
        (Size, Layer) = (BattleLayout.BoardSize, Layers.GameBoard);
        Surface = Add(new Picture(Surfaces.Cover(leather)).Fill());
        var hollow = new CellSprite(leather);
        cells = [.. Enumerable.Range(0, BOARD_SIZE).Select(id => Add(new DiceBoardCell(this, id, hollow)))];
        diceLayer = Add(new Node());
        guide = Add(new MergeGuide(cells));
        Sparks = Add(new BoardSparks());
    }

    /// <summary>Raised with the cell of a dice that was clicked rather than dragged.</summary>
    public event Action<DiceBoardCell>? DiceClicked;

    /// <summary>The board itself, which a skin repaints.</summary>
    public Picture Surface { get; }

    /// <summary>Row by row from the top left; a cell's id is its index.</summary>
    public DiceBoardCell[] cells { get; }

    public Node diceLayer { get; }
    public BoardSparks Sparks { get; }

    public GameBoardManager boardManager
    {
        get => field ?? throw new InvalidOperationException("The board has not been set up.");
        private set;
    }

    public void init(GameBoardManager boardManager)
    {
        this.boardManager = boardManager;
        diceSP = FirstCost;
    }

    public void StartGame() => GetDiceList().ForEach(dice => dice.StartAttack());

    public void StopGame() => GetDiceList().ForEach(dice => dice.StopAttack());

    /// <summary>Hands a slot that was powered up to its dice again.</summary>
    public void upgradeDice(BattleDiceData slot)
    {
        foreach (var dice in GetDiceList().Where(dice => dice.Data.positionTag == slot.positionTag))
            dice.Data = slot;
    }

    public void RemoveAllCellEffects()
    {
        foreach (var cell in cells)
        {
            foreach (var buff in cell.skillEffects.ToArray())
                buff.removeEffect();
            cell.RemoveAllSkillEffects();
        }
    }

    /// <summary>Lets the pointer through to the cells while a dice is dragged, past dice that appear meanwhile too.</summary>
    public void DisableOtherDice() => diceLayer.BlocksPointer = false;

    public void EnableAllDice() => diceLayer.BlocksPointer = true;

    /// <summary>Shows which dice the one from this cell can be dropped on.</summary>
    public void EnableMergeDices(DiceBoardCell selectedDice, bool enable) => guide.Selected = enable ? selectedDice : null;

    internal void ReportClick(DiceBoardCell cell) => DiceClicked?.Invoke(cell);
}
