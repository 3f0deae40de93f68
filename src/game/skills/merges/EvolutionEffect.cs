namespace Quillbrook.Game.Skills.Merges;

/// <summary>Counts down while its dice is free, and then hatches it into a random kind with a pip more.</summary>
public sealed class EvolutionEffect() : BuffSkillEffect(DiceBuffEffectType.MergeInteractive)
{
    private const float StartDelay = 0.1f;

    private float timer;
    private bool hasHatched;

    public override void effectOnTarget(object? target)
    {
        if (target is not DiceBoardCell)
            return;

        (timer, hasHatched) = (effectValue[0] + StartDelay, false);
        StartSteps();
    }

    protected override void Step(float time) => GrowingUpdate(Holder, time);

    private void GrowingUpdate(Dice dice, float time)
    {
        if (dice.isLocked)
            return;

        if (timer > 0)
        {
            timer -= time;
            dice.UpdateEffectMaterial("_iconGlowEffect", Maths.Clamp01(1 - timer / effectValue[0]));
            return;
        }

        if (!hasHatched)
            Place<SkillEffectObject>(dice.WorldPosition, "_buff")?.StartEffect();
        hasHatched = true;

        // The other client keeps watching: if the master leaves just now, the roll falls to it.
        if (!dice.diceBoardCell.shouldTriggerBuffEffect)
            return;
        StopSteps();
        dice.RandomDice();
        dice.UpgradeTower();
    }
}
