namespace Quillbrook.Game.Tutorial.Battle;

/// <summary>
/// The player's board in the tutorial. Its first four summons land on set cells, so that the lesson knows where to point,
/// and its first four random picks, be they summons or merges, give the leader's kind.
/// </summary>
public sealed class TutorialDiceBoard(Color leather) : DiceBoard(leather)
{
    public const int ReportedSpawns = 5;
    public const int LeaderPicks = 4;

    /// <summary>Slot and cell of the first summons, in their order.</summary>
    public static readonly (int Slot, int Cell)[] Openers = [(0, 6), (0, 8), (1, 9), (3, 3)];

    /// <summary>Set summons left; 0 before the last reported one, and -1 after it.</summary>
    public int beginingDiceCount { get; private set; } = Openers.Length;

    public int randomDiceCount { get; private set; } = LeaderPicks;

    public override int GetRandomDiceDataIndex()
    {
        if (randomDiceCount <= 0)
            return base.GetRandomDiceDataIndex();
        randomDiceCount--;
        return 0;
    }

    public override void SpawnDice()
    {
        if (boardManager.SP < diceRequireSP || GetRandomEmptyCell() is not { } empty)
            return;

        var reports = beginingDiceCount >= 0;
        var (slot, cell) = beginingDiceCount > 0 ? Openers[Openers.Length - beginingDiceCount] : (-1, empty.id);
        if (slot < 0)
            slot = GetRandomDiceDataIndex();

        // Nothing else puts dice on this board before the set summons, but a cell that is taken all the same is passed by.
        if (cells[cell].currDice is not null)
            cell = empty.id;
        if (reports)
            beginingDiceCount--;

        PlaceDice(cell, slot);
        PayForSpawn();
        if (reports)
            boardManager.Coach?.FinishCountToStep("spwandice");
    }
}
