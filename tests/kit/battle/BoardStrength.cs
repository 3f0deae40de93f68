using Quillbrook.Game.Battle.Boards;
using Quillbrook.Game.Battle.Pieces;
using Quillbrook.Game.Skills;

namespace Quillbrook.Kit;

/// <summary>
/// What a player reckons a board fires, counted in pips of unpowered dice: each pip grows with its slot's power-ups and with
/// what the auras beside it give, read from the dice details. An aura fires nothing of its own worth counting; it is worth what
/// it adds to its neighbours. The SP that an SP maker brings counts as the summons that it buys.
/// </summary>
public sealed class BoardStrength(BoardView board)
{
    /// <summary>About what a power-up adds to each pip of its kind, as a share of an unpowered one.</summary>
    public const float PowerUpGain = 0.5f;

    // How far ahead a player counts the SP that an SP maker will bring.
    private const float SpHorizonSeconds = 60;

    private GameBoardManager Manager => board.Manager;

    /// <summary>What one more summon adds.</summary>
    public float SummonGain => 1 + PowerUpGain * (float)Manager.diceDatas.Average(slot => slot.level);

    /// <summary>What the next power-up of a slot adds to the board.</summary>
    public float PowerUpGainOf(BattleDiceData slot) => Total(raised: slot) - Total();

    /// <summary>What the board would lose without these dice.</summary>
    public float LossWithout(params Dice[] gone) => Total() - Total(gone: gone);

    /// <summary>How much the auras beside a dice multiply what it deals, once the given dice are gone.</summary>
    public float AuraFactorAt(Dice dice, params Dice[] gone) => AuraFactor(dice, raised: null, gone);

    private float Total(BattleDiceData? raised = null, Dice[]? gone = null)
    {
        gone ??= [];
        var total = 0f;
        foreach (var dice in board.Grid.GetDiceList().Where(dice => !gone.Contains(dice)))
        {
            var slot = dice.Data;
            var level = slot.level + (slot == raised ? 1 : 0);
            if (dice.SkillId == "spGain")
                total += SpWorth(dice, raised);
            if (slot.diceData.attack > 0)
                total += dice.TowerNum * (1 + PowerUpGain * level) * AuraFactor(dice, raised, gone);
        }
        return total;
    }

    // How the auras beside a dice multiply what it deals: attack auras multiply the attack, speed auras take a share off the
    // interval, and critical auras add to the factor of the critical rate.
    private float AuraFactor(Dice dice, BattleDiceData? raised, Dice[] gone)
    {
        var (attack, interval, critical) = (1f, 1f, 1f);
        foreach (var cell in board.Grid.GetDiceArround(dice))
        {
            if (cell.currDice is not { } aura || gone.Contains(aura))
                continue;
            switch (aura.SkillId)
            {
                case "attackAura": attack *= MainValue(aura, raised); break;
                case "speedAura": interval *= 1 - MainValue(aura, raised); break;
                case "critical": critical += MainValue(aura, raised); break;
            }
        }
        return attack / Math.Max(interval, 0.05f) * CriticalShare(critical) / CriticalShare(1);
    }

    private float CriticalShare(float factor) =>
        1 + Math.Min(1, factor * Manager.criticalRate) * Manager.criticalDamage / 100;

    // The aura's figure at its pips, as its buff has it, with one power-up more for the raised slot.
    private static float MainValue(Dice dice, BattleDiceData? raised)
    {
        var value = dice.Data.skill.skillValues[0];
        return value.ForPips(dice.TowerNum) + (dice.Data == raised ? value.powerUpFactor : 0);
    }

    private float SpWorth(Dice dice, BattleDiceData? raised)
    {
        var values = dice.Data.skill.skillValues;
        var gain = Maths.FloorToInt(values[0].value + (dice.Data == raised ? values[0].powerUpFactor : 0)) * dice.TowerNum;
        var periods = SpHorizonSeconds / Math.Max(values[1].value, 1);
        return gain * periods * SummonGain / board.Grid.diceSP;
    }
}
