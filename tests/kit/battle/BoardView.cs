using Quillbrook.Game.Battle.Boards;
using Quillbrook.Game.Battle.Pieces;

namespace Quillbrook.Kit;

/// <summary>A dice as a player saw it at one moment.</summary>
public sealed record SeenDice(Dice Dice, int Cell, int Kind, int Slot, int Pips);

/// <summary>One side of a battle as a player reads it.</summary>
public sealed class BoardView(GameBoardManager manager)
{
    public GameBoardManager Manager => manager;
    public DiceBoard Grid => manager.diceBoard;
    public int Sp => manager.SP;

    /// <summary>In cell order.</summary>
    public List<SeenDice> Dice => Grid.GetDiceList().ConvertAll(See);

    /// <summary>Whether every dice is idle and at home.</summary>
    public bool IsSettled => Grid.GetDiceList().TrueForAll(dice => dice is { isAnimationStoped: true, isBackedPosition: true });

    /// <summary>What a player reckons the board fires, and what a power-up or a merge would change in it.</summary>
    public BoardStrength Strength => new(this);

    /// <summary>
    /// The two dice of one kind and pips whose merge adds most to the board, if there are any, the first to drop onto the
    /// second: small dice go first, dice that strengthen their neighbours last, and the merged dice stays where auras help it.
    /// </summary>
    public (SeenDice A, SeenDice B)? Pair
    {
        get
        {
            var strength = Strength;
            var pairs = from alike in Movable.Where(seen => seen.Dice.SkillId != "growth").GroupBy(seen => (seen.Kind, seen.Pips))
                        from a in alike
                        from b in alike
                        where a != b
                        select (A: a, B: b);
            return pairs
                .OrderByDescending(pair => strength.MergeGain(pair.A.Dice, pair.B.Dice))
                .Select(pair => ((SeenDice A, SeenDice B)?)pair)
                .FirstOrDefault();
        }
    }

    /// <summary>
    /// The drop that a player makes to free a cell, the first dice onto the second: the smallest pair of one kind, or a dice that
    /// goes with any kind dropped on another of its pips, the most powered up. A clone frees nothing itself, but leaves a pair
    /// (unless it copies a growth, which merges with nothing).
    /// </summary>
    public (SeenDice A, SeenDice B)? Drop
    {
        get
        {
            var movable = Movable;
            var wild = from dice in movable
                       where WildOrder(dice.Dice.SkillId) is not null
                       from onto in movable
                       where onto.Pips == dice.Pips && onto.Kind != dice.Kind
                       where dice.Dice.SkillId != "clone" || onto.Dice.SkillId != "growth"
                       orderby onto.Dice.Data.battleLevel descending
                       select (dice, onto);
            var drops = Pair is { } pair ? wild.Prepend(pair) : wild;
            return drops.OrderBy(drop => drop.Item1.Pips).ThenBy(drop => WildOrder(drop.Item1.Dice.SkillId) ?? 1).FirstOrDefault() is
                (not null, not null) found ? found : null;
        }
    }

    // A growth goes before a merge at the same pips, as it keeps the other's kind; the others after.
    private static int? WildOrder(string skill) => skill switch
    {
        "growth" => 0,
        "joker" => 2,
        "clone" => 3,
        _ => null,
    };

    private List<SeenDice> Movable => Dice
        .Where(seen => seen.Dice is { IsInPlay: true, isAnimationStoped: true, isLocked: false, HasMostPips: false })
        .ToList();

    public SeenDice At(int cell) =>
        See(Grid.cells[cell].currDice ?? throw new InvalidOperationException($"Cell {cell} is empty."));

    public bool IsEmptyAt(int cell) => Grid.cells[cell].currDice is null;

    /// <summary>Sets a dice on a cell for free.</summary>
    public SeenDice Put(int cell, int slot, int pips = 1) => See(Grid.PlaceDice(cell, slot, pips));

    /// <summary>Everything about this side on which the two clients of a battle must agree.</summary>
    public override string ToString() =>
        $"sp={Sp} cost={Grid.diceSP} hp={manager.HP} " +
        $"levels={string.Concat(manager.diceDatas.Select(slot => slot.battleLevel))} " +
        $"dice={string.Join(',', Dice.Select(dice => $"{dice.Cell}:{dice.Kind}x{dice.Pips}"))}";

    private static SeenDice See(Dice dice) => new(dice, dice.diceBoardCell.id, dice.KindId, dice.Data.positionTag, dice.TowerNum);
}
