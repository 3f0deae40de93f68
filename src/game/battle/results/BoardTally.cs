namespace Quillbrook.Game.Battle.Results;

/// <summary>A deck slot as the battle left it.</summary>
public sealed record SlotTally(DiceRare Rarity, DiceFunctionType Function, int PowerUps = 0, bool IsMaxed = false)
{
    public static SlotTally Of(BattleDiceData slot) =>
        new(slot.diceData.rare, slot.diceData.functionType, slot.battleLevel, slot.isDiceMaxlevel());
}

/// <summary>What one side did in a battle.</summary>
/// <param name="Slots">The leader first.</param>
/// <param name="Merges">By the pips that they reached.</param>
public sealed record BoardTally(IReadOnlyList<SlotTally> Slots, int BossesKilled, IReadOnlyDictionary<int, int> Merges)
{
    public static BoardTally Of(GameBoardManager board) => new(
        [.. board.diceDatas.Select(SlotTally.Of)],
        board.spawnManager.killedBossNum,
        new Dictionary<int, int>(board.mergeDiceCounter));

    /// <summary>The quest progress of the deck's leader, and of each slot that was powered up all the way.</summary>
    /// <param name="mode">The word that the mode's quest types begin with.</param>
    public IEnumerable<QuestUnlockData> DeckReports(string mode)
    {
        if (Slots is [var leader, ..])
            yield return new("CompleteBattle", $"{mode}_Leader{leader.Function}_1");

        foreach (var slot in Slots.Where(slot => slot.IsMaxed))
        {
            yield return new("MaxPowerUp", $"{mode}_Dice_1");
            yield return new("MaxPowerUp", $"{mode}_{slot.Function}_1");
        }
    }

    /// <summary>The quest progress of the merges to four pips and more.</summary>
    public IEnumerable<QuestUnlockData> MergeReports(string mode)
    {
        for (var pips = 7; pips >= 4; pips--)
        {
            if (Merges.TryGetValue(pips, out var merges))
                yield return new("MergeDice", $"{mode}_Star_{pips}", merges, ProgressType.add);
        }
    }
}
