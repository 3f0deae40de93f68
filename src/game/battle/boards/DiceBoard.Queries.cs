namespace Quillbrook.Game.Battle.Boards;

public partial class DiceBoard
{
    private const float SlotShare = 0.2f;

    public static bool AreAdjacent(int cellId, int otherId) =>
        Math.Abs(cellId / BOARD_COLS - otherId / BOARD_COLS) + Math.Abs(cellId % BOARD_COLS - otherId % BOARD_COLS) == 1;

    public bool isFullBoard() => Array.TrueForAll(cells, static cell => cell.currDice is not null);

    public DiceBoardCell? GetDiceCell(int cellId) => cellId is >= 0 and < BOARD_SIZE ? cells[cellId] : null;

    /// <summary>Null for a dice that is parked or gone.</summary>
    public DiceBoardCell? GetDiceCell(Dice dice) => Array.Find(cells, cell => cell.currDice == dice);

    /// <summary>A snapshot of the dice, in cell order.</summary>
    public List<Dice> GetDiceList()
    {
        var list = new List<Dice>(BOARD_SIZE);
        foreach (var cell in cells)
        {
            if (cell.currDice is { } dice)
                list.Add(dice);
        }
        return list;
    }

    public DiceBoardCell? GetRandomEmptyCell() => RandomCell(static cell => cell.currDice is null);

    public int GetRandomEmptyCellIndex() => GetRandomEmptyCell()?.id ?? -1;

    public DiceBoardCell? GetRandomDiceExistCell() => RandomCell(HoldsIdleDice);

    public int GetRandomDiceExistCellIndex() => GetRandomDiceExistCell()?.id ?? -1;

    public int GetRandomNotLockedDiceExistCellIndex() =>
        RandomCell(static cell => cell.currDice is { isAnimationStoped: true, isLocked: false })?.id ?? -1;

    /// <summary>Up to this many different cells with an idle dice; all of them, in order, when there are fewer.</summary>
    public int[] GetRandomDiceExistCellIndex(int count)
    {
        var ids = cells.Where(HoldsIdleDice).Select(cell => cell.id).ToArray();
        if (ids.Length < count)
            return ids;

        App.Random.Shuffle(ids);
        return ids[..Math.Max(0, count)];
    }

    /// <summary>The deck slot of a new or merged dice.</summary>
    public virtual int GetRandomDiceDataIndex() => App.Random.Range(0, boardManager.diceDatas.Count);

    /// <summary>The draw of a combo merge: a fifth for each slot, whatever the kind was.</summary>
    public int GetRandomDiceDataIndex(int id)
    {
        var roll = App.Random.Value;
        return Enumerable.Range(0, boardManager.diceDatas.Count).FirstOrDefault(slot => roll < SlotShare * (slot + 1));
    }

    /// <summary>The cells below, above, right and left of a dice, where the board has them.</summary>
    public List<DiceBoardCell> GetDiceArround(Dice dice) => GetDiceCell(dice) is { } cell
        ? [.. Walk(cell.id, 1, 0, 1), .. Walk(cell.id, -1, 0, 1), .. Walk(cell.id, 0, 1, 1), .. Walk(cell.id, 0, -1, 1)]
        : [];

    /// <summary>The other cells of a row that lie less than <paramref name="count"/> away: those to the right first.</summary>
    public List<DiceBoardCell> GetDiceOnSameRow(int dicePosition, int count) =>
        [.. Walk(dicePosition, 0, 1, count - 1), .. Walk(dicePosition, 0, -1, count - 1)];

    public List<DiceBoardCell> GetDiceOnSameRow(Dice dice, int count) =>
        GetDiceCell(dice) is { } cell ? GetDiceOnSameRow(cell.id, count) : [];

    private static bool HoldsIdleDice(DiceBoardCell cell) => cell.currDice is { isAnimationStoped: true };

    private DiceBoardCell? RandomCell(Predicate<DiceBoardCell> qualifies) =>
        Array.FindAll(cells, qualifies) is { Length: > 0 } candidates ? App.Random.Pick(candidates) : null;

    private IEnumerable<DiceBoardCell> Walk(int from, int rowStep, int columnStep, int steps)
    {
        var (row, column) = Math.DivRem(from, BOARD_COLS);
        for (var step = 0; step < steps; step++)
        {
            (row, column) = (row + rowStep, column + columnStep);
            if (row is < 0 or >= BOARD_ROWS || column is < 0 or >= BOARD_COLS)
                yield break;
            yield return cells[row * BOARD_COLS + column];
        }
    }
}
