namespace Quillbrook.Game.Skills.OnHit;

/// <summary>Lets the shots of the dice on its cell kill anything but a boss, when they were rolled so.</summary>
public sealed class MadnessEffect() : StatBuffEffect(DiceBuffEffectType.SpecialEffect)
{
    public override void effectOnTarget(object? target)
    {
        if (target is not Enemy { isBoss: false, bulletData.isInstKillByMadness: true } enemy)
            return;
        Place<SkillEffectObject>(enemy.WorldPosition)?.StartEffect();
        enemy.hittedByEffect(enemy.remainHP, GameText.Type.Normal);
    }
}
