namespace Quillbrook.Game.Battle.Boards;

public partial class GameBoardManager
{
    private readonly Dictionary<int, int> DiceID_Count = [];

    /// <summary>Raised with a kind's id and its new number of dice on the board.</summary>
    public event Action<int, int>? diceCountUpdateEvent;

    /// <summary>Raised when the pips have been added up anew.</summary>
    public event Action? diceTowerNumUpdateEvent;

    /// <summary>For each pip count, how often a dice of this board has reached it.</summary>
    public Dictionary<int, int> mergeDiceCounter { get; } = [];

    /// <summary>For each kind on the board, the sum of its dice's pips.</summary>
    public Dictionary<int, int> diceIdsTotalTowerNum { get; } = [];

    /// <summary>The kinds with the largest sum, in the order in which the cells bring them to it.</summary>
    public List<int> maxTowerNumDiceIds { get; } = [];

    public int MaxDiceCount { get; private set; }

    public int GetDiceCount(int diceID) => DiceID_Count.GetValueOrDefault(diceID);

    public void RecordMergeDice(int towerNum) => mergeDiceCounter[towerNum] = mergeDiceCounter.GetValueOrDefault(towerNum) + 1;

    public void OnDiceChange(DiceData? prevDiceData, DiceData? nextDiceData)
    {
        if (prevDiceData is not null && prevDiceData.id == nextDiceData?.id)
            return;

        if (prevDiceData is not null)
            UpdateDiceCounter(prevDiceData.id, -1);
        if (nextDiceData is not null)
            UpdateDiceCounter(nextDiceData.id, 1);
        OnTowerNumChange();
    }

    public void OnTowerNumChange()
    {
        UpdateTowerNumDiceIds();
        diceTowerNumUpdateEvent?.Invoke();
    }

    private void UpdateDiceCounter(int diceID, int diff)
    {
        var count = DiceID_Count[diceID] = Math.Max(0, GetDiceCount(diceID) + diff);
        MaxDiceCount = DiceID_Count.Values.Max();
        diceCountUpdateEvent?.Invoke(diceID, count);
    }

    private void UpdateTowerNumDiceIds()
    {
        diceIdsTotalTowerNum.Clear();
        maxTowerNumDiceIds.Clear();
        var largest = 0;
        foreach (var cell in diceBoard.cells)
        {
            if (cell.currDice is not { } dice)
                continue;

            var sum = diceIdsTotalTowerNum[dice.KindId] = diceIdsTotalTowerNum.GetValueOrDefault(dice.KindId) + dice.TowerNum;
            if (sum > largest)
                maxTowerNumDiceIds.Clear();
            if (sum >= largest)
                maxTowerNumDiceIds.Add(dice.KindId);
            largest = Math.Max(largest, sum);
        }
    }
}
