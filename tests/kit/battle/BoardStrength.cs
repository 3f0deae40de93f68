using Quillbrook.Game.Battle.Boards;
using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Game.Skills;

namespace Quillbrook.Kit;

/// <summary>
/// What a player reckons a board fires, counted in pips of unpowered dice: each pip grows with its slot's power-ups and with
/// what the auras beside it give, as the dice details state them. An aura is worth what it adds to its neighbours, and its own
/// pips count only when its kind has an attack.
/// </summary>
public sealed class BoardStrength
{
    /// <summary>About what a power-up adds to each pip of its kind, as a share of an unpowered one.</summary>
    public const float PowerUpGain = 0.5f;

    private readonly BoardView board;
    private readonly List<Piece> pieces;
    private readonly float total;

    public BoardStrength(BoardView board)
    {
        this.board = board;
        pieces = board.Grid.GetDiceList().ConvertAll(dice => new Piece(dice.diceBoardCell.id, dice.Data, dice.TowerNum, dice));
        total = Total(pieces);
    }

    /// <summary>What one more summon adds, on average over the empty cells and the slots of the deck.</summary>
    public float SummonGain
    {
        get
        {
            var empty = Enumerable.Range(0, DiceBoard.BOARD_SIZE).Where(board.IsEmptyAt).ToList();
            return empty.Count == 0 ? 0 : empty.Average(cell => ComingGain(pieces, cell, pips: 1)) - total;
        }
    }

    /// <summary>What the next power-up of a slot adds to the board.</summary>
    public float PowerUpGainOf(BattleDiceData slot) => Total(pieces, raised: slot) - total;

    /// <summary>What dropping the first dice onto the second adds, on average over the kinds that the merge can roll.</summary>
    public float MergeGain(Dice first, Dice second) =>
        ComingGain(Without(first, second), second.diceBoardCell.id, second.TowerNum + 1) - total;

    /// <summary>
    /// What a summon adds into the cell that dropping the first dice onto the second frees. The merge itself is counted as
    /// even: a full board's pips have to grow through merges.
    /// </summary>
    public float RoomGain(Dice first, Dice second)
    {
        var (freed, kept, others) = (first.diceBoardCell.id, second.diceBoardCell.id, Without(first, second));
        var pips = second.TowerNum + 1;
        var merged = board.Manager.diceDatas.Select(slot => (List<Piece>)[.. others, new Piece(kept, slot, pips, null)]);
        return merged.Average(after => ComingGain(after, freed, pips: 1) - Total(after));
    }

    private List<Piece> Without(Dice first, Dice second) =>
        pieces.FindAll(piece => piece.Dice != first && piece.Dice != second);

    // The mean strength of the board once a dice of a random slot of the deck stands on the cell.
    private float ComingGain(List<Piece> others, int cell, int pips) =>
        board.Manager.diceDatas.Average(slot => Total([.. others, new Piece(cell, slot, pips, Dice: null)]));

    private float Total(List<Piece> on, BattleDiceData? raised = null)
    {
        var sum = 0f;
        foreach (var piece in on)
        {
            var level = piece.Slot.level + (piece.Slot == raised ? 1 : 0);
            if (piece.Slot.diceData.attack > 0)
                sum += piece.Pips * (1 + PowerUpGain * level) * AuraFactor(piece, on, raised);
        }
        return sum;
    }

    // How the auras beside a dice multiply what it deals: attack auras multiply the attack, speed auras take a share off the
    // interval, and critical auras add to the factor of the critical rate.
    private float AuraFactor(Piece piece, List<Piece> on, BattleDiceData? raised)
    {
        var (attack, interval, critical) = (1f, 1f, 1f);
        foreach (var aura in on.Where(other => DiceBoard.AreAdjacent(other.Cell, piece.Cell)))
        {
            switch (aura.Skill)
            {
                case "attackAura": attack *= MainValue(aura, raised); break;
                case "speedAura": interval *= 1 - MainValue(aura, raised); break;
                case "critical": critical += MainValue(aura, raised); break;
            }
        }
        return attack / Math.Max(interval, 0.05f) * CriticalShare(critical) / CriticalShare(1);
    }

    private float CriticalShare(float factor) =>
        1 + Math.Min(1, factor * board.Manager.criticalRate) * board.Manager.criticalDamage / 100;

    // The aura's figure at its pips, as its buff has it, with one power-up more for the raised slot.
    private static float MainValue(Piece aura, BattleDiceData? raised)
    {
        var value = aura.Slot.skill.skillValues[0];
        return value.ForPips(aura.Pips) + (aura.Slot == raised ? value.powerUpFactor : 0);
    }

    /// <summary>A dice on the board, or one that a summon or a merge would bring.</summary>
    private sealed record Piece(int Cell, BattleDiceData Slot, int Pips, Dice? Dice)
    {
        public string Skill => Slot.skillId;
    }
}
