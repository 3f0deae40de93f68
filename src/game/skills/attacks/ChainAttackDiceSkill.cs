/*
 * A hit asks the spawn manager for a chain of enemies, applies a separate effect to each and links
 * neighbours with beams. Init runs on the first hit if nothing called it sooner, and reads the
 * chain length and the shares of damage from the special values.
 */
namespace Quillbrook.Game.Skills.Attacks;

/// <summary>Hits an enemy and those behind it, each with its own share of the damage, and draws beams between them.</summary>
public class ChainAttackDiceSkill : DiceSkill
{
    private const int OneMoreThanPips = -1;

    private int numberOfChain;
    private float[] decadeValue = [];

    protected bool inited { get; private set; }
    protected virtual string BeamSuffix => "_chain";

    public override void Init()
    {
        numberOfChain = (int)SpecialValue("NOT");
        // A negative count would make the allocation throw, hence the floor of zero.
        decadeValue = new float[Math.Max(0, getNumberOfChain())];
        for (var i = 0; i < decadeValue.Length; i++)
            decadeValue[i] = specialValues.ValueOf($"Decade_{i}", missing: 1);
        inited = true;
    }

    /// <summary>
    /// The length -1 follows the pips: a dice with 3 pips reaches 4 enemies.
    /// </summary>
    public override int getNumberOfChain() => numberOfChain == OneMoreThanPips ? Holder.TowerNum + 1 : numberOfChain;

    public float getDecadeValue(int order) => order < decadeValue.Length ? decadeValue[order] : 1;

    public override void useSkllEffect(object? target)
    {
        if (target is not Enemy enemy || holder is null)
            return;
        if (!inited)
            Init();
        if (Board.spawnManager.getChainedEnemy(enemy, getNumberOfChain()) is not { } chain)
            return;
        for (var i = 0; i < chain.Count; i++)
        {
            TakeEffectFor(i).effectOnTarget(chain[i]);
            if (i > 0)
                Link(chain[i - 1], chain[i]);
        }
    }

    protected virtual SkillEffect TakeEffectFor(int order)
    {
        var effect = TakeEffect();
        // Scales what TakeEffect filled in, so a value of 20 with a share of 0.5 deals 10.
        effect.effectValue[0] *= getDecadeValue(order);
        return effect;
    }

    private void Link(Enemy from, Enemy to)
    {
        if (TakeObject<ChainEffectObject>(BeamSuffix) is not { } beam)
            return;
        beam.SetTargets(from, to);
        beam.StartEffect();
    }
}
