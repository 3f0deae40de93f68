/*
 * Supplies three decisions that the base class runs in turn, one per pause: summon, power up,
 * merge. They are linked by upgradeTarget: CheckUpgradeDice sets it, and while it is set level 2
 * stops summoning, level 1 summons less and level 0 carries on. Merging ignores it.
 */
using static Quillbrook.Game.Opponents.Bots.Role;

namespace Quillbrook.Game.Opponents.Bots.Strategies;

/// <summary>Plays any deck, by chance: the higher its level, the more eagerly it summons and the more wisely it merges.</summary>
public sealed class BasicDiceActions : CyclingDiceActions
{
    private const float rateOfUpgradeDice = 0.3f;

    private static Rng Random => App.Current.Random;

    protected override Step[] Cycle => [new(CheckSpawnDice), new(CheckUpgradeDice), new(CheckToMergeDice)];

    // Level 2 leaves neither to chance.
    private float rateOfSpawnDice => aiLevel == 0 ? 0.2f : 0.4f;
    private float rateOfMergeDice => aiLevel == 0 ? 0.5f : 0.3f;

    public void CheckSpawnDice()
    {
        var roll = FreshRoll();
        // Level 1 summons on about 0.4 of its turns, but on 0.2 while saving, as a second roll
        // must also pass. A level outside 0 to 2 never summons.
        var wantsTo = aiLevel switch
        {
            0 => roll <= rateOfSpawnDice,
            1 => roll <= rateOfSpawnDice && (Random.Value >= 0.5f || !IsSaving),
            2 => !IsSaving,
            _ => false,
        };
        if (wantsTo && CanPayForSpawn)
            Board.SpawnDice();
    }

    public void CheckToMergeDice()
    {
        var isInTheMood = FreshRoll() < rateOfMergeDice;
        var mergeList = aiLevel switch
        {
            0 when isInTheMood => Random.Value < 0.4f ? PairsByRole() : GetMergebleList([], newOrderList.MaxBy(CountOf)),
            1 when isInTheMood => Random.Value < 0.7f ? PairsByRole() : PairsFromTheLastSlot(),
            2 => PairsByRole(),
            _ => [],
        };
        // Only the first pair is merged; the plan is made afresh on the next turn.
        if (mergeList is [var (dice, onto), ..])
            onto.Merge(dice);
    }

    public void CheckUpgradeDice()
    {
        if (!IsSaving && FreshRoll() <= rateOfUpgradeDice && ChoosePowerUp() is { } slot)
        {
            upgradeTarget = slot.positionTag;
            if (!CheckSpToUpgrade(upgradeTarget))
                Log.Info($"Target to upgrade : {slot.diceData.name}");
        }
        // Runs even when the target was set just above, so an affordable power-up is bought at
        // once and a dearer one is tried again each cycle.
        UpgradeTargetDice();
    }

    private static float FreshRoll()
    {
        Random.Reseed();
        return Random.Value;
    }

    private List<Pair> PairsFromTheLastSlot() => GetMergebleList([], [.. Enumerable.Reverse(newOrderList)]);

    // The last two roles are fodder: they are merged first, and powered up last.
    private List<Pair> PairsByRole()
    {
        // With 6 fodder dice among 15 on a full board, fodder pairs come first and the main roles
        // merge only if there are none. When fodder is the majority, the main roles are left
        // alone.
        var isFull = Board.isFullBoard();
        var isMostlyFodder = CountOf(Fourth) + CountOf(Fifth) > CountOf(Leader) + CountOf(Second) + CountOf(Third);
        var mergeList = isMostlyFodder || isFull ? GetMergebleList([], Fourth, Fifth) : [];
        if (mergeList is [] && isFull && !isMostlyFodder)
            GetMergebleList(mergeList, Leader, Second, Third);
        return FewestPipsFirst(mergeList);
    }

    private BattleDiceData? ChoosePowerUp()
    {
        if (newOrderList.Where(DeservesPowerUp).ToList() is not [_, ..] candidates)
            return null;

        // If fodder has the most pips, the lowest candidate role is taken instead: Second and
        // Fifth give Second.
        var role = candidates.MaxBy(PipsOf) is < Fourth and var largest ? largest : candidates.Min();
        return role < Fourth || (IsAtTopLevel(Leader) && IsAtTopLevel(Second) && IsAtTopLevel(Third)) ? SlotOf(role) : null;
    }
}
