/*
 * Adds SP to the holder's board at the end of each period, then begins the next one with the same
 * length. Its steps start after a short delay, held in a routine that OnRemove can cancel.
 */
namespace Quillbrook.Game.Skills.Timed;

/// <summary>Pays its board SP for every pip of its dice, each time its period is over.</summary>
public sealed class SpGainEffect() : CycleBuffEffect(DiceBuffEffectType.SpecialEffect)
{
    private const float StartDelay = 0.1f;

    private Routine? starting;

    public override void effectOnTarget(object? target)
    {
        Holder.UpdateEffectMaterial("_iconColor", Ramp.Teal.Light);
        BeginPeriod(effectValue[1], charges: true);
        starting = Holder.After(StartDelay, StartSteps);
    }

    protected override void OnPeriodOver()
    {
        // The value is rounded down before it is multiplied: 2.7 with 3 pips pays 6, not 8.
        var (board, gain) = (Holder.boardManager, Maths.FloorToInt(effectValue[0]) * Holder.TowerNum);
        board.SP += gain;
        board.textManager.Create(Holder, GameText.Type.Witch, $"SP+{gain}", Holder.WorldPosition);
        Place<SkillEffectObject>(Holder.WorldPosition)?.StartEffect();
        BeginPeriod(effectValue[1], charges: true);
    }

    protected override void OnRemove()
    {
        // Without this, an effect removed within the first 0.1 would still start its steps.
        starting?.Stop();
        base.OnRemove();
    }
}
