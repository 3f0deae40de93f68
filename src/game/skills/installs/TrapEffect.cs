namespace Quillbrook.Game.Skills.Installs;

/// <summary>Sets a trap, and deals its bites for as long as the dice that set it exists.</summary>
public sealed class TrapEffect : ThrownEffect
{
    public override void effectOnTarget(object? target)
    {
        if (target is not Enemy enemy || !holder.Exists())
            return;

        Place<SkillEffectObject>(enemy.WorldPosition, "_hit")?.StartEffect();
        enemy.hittedByEffect(effectValue[0], GameText.Type.Skill);
    }

    protected override void SetUp(ThrownObject thrown) => ((TrapObject)thrown).SetupTrap(SpecialValue("DT"), effectValue[1]);
}
