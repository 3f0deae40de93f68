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
}

/// <summary>Turns a PvP battle into quest progress.</summary>
public static class PvpQuests
{
    private const string Complete = "CompleteBattle";
    private const int ManyPowerUps = 8;

    // A winning deck reports each of these counts that it reaches, the higher one first.
    private static readonly (DiceRare Rarity, int[] Counts)[] RarityGoals =
        [(DiceRare.Basic, [3, 1]), (DiceRare.Rare, [3, 1]), (DiceRare.Epic, [4, 1]), (DiceRare.Legendary, [5, 1])];

    private static readonly (DiceFunctionType Function, int[] Counts)[] FunctionGoals =
    [
        (DiceFunctionType.Assist, [3, 1]), (DiceFunctionType.Combine, [3, 2]),
        (DiceFunctionType.Force, [3, 2]), (DiceFunctionType.Magic, [4, 2]),
    ];

    /// <summary>All that a practice battle reports.</summary>
    public static QuestUnlockData Practice { get; } = new(Complete, "PvpPrac");

    /// <summary>One side's reports of a public battle.</summary>
    public static List<QuestUnlockData> Reports(BoardTally side, bool won) =>
    [
        new("PvpConsecWin", "", 1, won ? ProgressType.add : ProgressType.empty),
        .. Play(side),
        .. won ? Win(side.Slots) : [],
    ];

    private static IEnumerable<QuestUnlockData> Play(BoardTally side)
    {
        if (side.BossesKilled > 0)
            yield return new("KillPvpBoss", "", side.BossesKilled, ProgressType.add);
        yield return new(Complete, "Pvp");
        if (side.Slots is [var leader, ..])
            yield return new(Complete, $"Pvp_Leader{leader.Function}_1");
        foreach (var slot in side.Slots.Where(slot => slot.IsMaxed))
        {
            yield return new("MaxPowerUp", "Pvp_Dice_1");
            yield return new("MaxPowerUp", $"Pvp_{slot.Function}_1");
        }
        if (side.Slots.Sum(slot => slot.PowerUps) >= ManyPowerUps)
            yield return new(Complete, $"Pvp_PowerUp_{ManyPowerUps}");
        for (var pips = 7; pips >= 4; pips--)
        {
            if (side.Merges.TryGetValue(pips, out var merges))
                yield return new("MergeDice", $"Pvp_Star_{pips}", merges, ProgressType.add);
        }
    }

    private static IEnumerable<QuestUnlockData> Win(IReadOnlyList<SlotTally> deck) =>
    [
        new("PvpWin", ""),
        .. RarityGoals.SelectMany(goal => Reached(goal.Rarity, goal.Counts, deck.Count(slot => slot.Rarity == goal.Rarity))),
        .. FunctionGoals.SelectMany(goal =>
            Reached(goal.Function, goal.Counts, deck.Count(slot => slot.Function == goal.Function))),
    ];

    private static IEnumerable<QuestUnlockData> Reached(Enum kind, int[] counts, int held) =>
        counts.Where(count => held >= count).Select(count => new QuestUnlockData("PvpWin", $"{kind}_{count}"));
}
