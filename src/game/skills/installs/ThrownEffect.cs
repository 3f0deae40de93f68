namespace Quillbrook.Game.Skills.Installs;

/// <summary>Throws its display object from the dice onto the road, and lasts as long as that does.</summary>
public abstract class ThrownEffect : InstallSkillEffect
{
    public sealed override void assignVFXOnTarget(object? target)
    {
        if (holder is null || Place<ThrownObject>(holder.WorldPosition) is not { } thrown)
        {
            removeEffect();
            return;
        }

        particleInObject = thrown;
        SetUp(thrown);
        thrown.Throw(holder.boardManager, targetPosition);
        thrown.StartEffect(End);
    }

    /// <summary>Hands the object its numbers, before it leaves the dice.</summary>
    protected abstract void SetUp(ThrownObject thrown);
}
