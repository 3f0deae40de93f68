/*
 * Changes its dice's figures through the effectedOn methods, and shares one AthenaEffectObject
 * with the other such buffs on that dice. assignVFXOnTarget joins that object and
 * LeaveSharedObject leaves it.
 */
namespace Quillbrook.Game.Skills.Buffs;

/// <summary>Raises the attack and, in stage two, speed and critical rate. Of several on a cell the strongest counts.</summary>
public sealed class AthenaBuffEffect() : BuffSkillEffect(DiceBuffEffectType.Attack)
{
    private const float StageTwoInterval = 0.75f;

    /// <summary>
    /// Taking the maximum keeps buffs from multiplying: with 0.3 here, an incoming 1 becomes 1.3,
    /// but 1.5 stays 1.5.
    /// </summary>
    public override float effectedOnValue(float value) => Math.Max(effectValue[0] + 1, value);

    public override float effectedOnCritical(float value) => isStageTwo ? Math.Max(effectValue[1] + 1, value) : value;

    /// <summary>
    /// The incoming value is ignored, so several buffs do not add up here either.
    /// </summary>
    public override float effectedOnInterval(float value, Dice dice) => isStageTwo ? StageTwoInterval : 1;

    public void SetStageTwo(bool isStageTwo)
    {
        this.isStageTwo = isStageTwo;
        (particleInObject as AthenaEffectObject)?.SetStage(isStageTwo);
    }

    public override void assignVFXOnTarget(object? target)
    {
        if (target is not Dice dice || particleInObject?.Parent == dice)
            return;
        // Without this, the former dice's mark would keep this buff registered and outlive its
        // time there.
        LeaveSharedObject();
        var shared = dice.Children.OfType<AthenaEffectObject>().FirstOrDefault() ?? TakeObject<AthenaEffectObject>("_buff");
        shared?.ShowOnTarget(this, dice);
        shared?.StartEffect();
        particleInObject = shared;
        // The mark may be newly taken, so it is told the stage again.
        SetStageTwo(isStageTwo);
    }

    protected override void OnRemove()
    {
        LeaveSharedObject();
        isStageTwo = false;
    }

    private void LeaveSharedObject()
    {
        (particleInObject as AthenaEffectObject)?.RemoveEffectObject(this);
        particleInObject = null;
    }
}
