namespace Quillbrook.Game.Skills.Attacks;

/// <summary>A straight beam from a dice to an enemy, which throws sparks where it lands and thickens with the pips.</summary>
public sealed class RepulsorEffectObject : ChainEffectObject
{
    private readonly Particles hitEffectObject;

    public RepulsorEffectObject(Color color) : base(color)
    {
        IsJagged = false;
        hitEffectObject = Add(new Particles(SkillArt.Sparks(color) with { Burst = 2, Rate = 20, Loops = true }));
    }

    public void SetTargets(Node from, Node to, Vector2 fromOffset)
    {
        SetTargets(from, to);
        this.fromOffset = fromOffset;
    }

    public void SetLength(int towerNumber) =>
        (BeamWidth, hitEffectObject.Zoom) = (towerNumber * 2.5f + 5, 1 + 0.8f * towerNumber / Dice.MostPips);

    public override void StartEffect()
    {
        base.StartEffect();
        hitEffectObject.Play();
    }

    public override void StopEffect() => hitEffectObject.Stop(clear: true);
}
