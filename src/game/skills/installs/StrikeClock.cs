namespace Quillbrook.Game.Skills.Installs;

/// <summary>The life of something on the road that strikes at a steady beat.</summary>
public struct StrikeClock(float attackDuration, float lifeTime)
{
    private readonly float attackDuration = attackDuration;
    private float updateAD = attackDuration;
    private float updateLT = lifeTime;

    public readonly bool IsOver => updateLT <= 0;

    /// <summary>Counts one step, and returns whether a strike is due: on the step after the beat has run down.</summary>
    public bool Advance(float time)
    {
        updateLT -= time;
        var isDue = updateAD <= 0;
        updateAD = isDue ? attackDuration : updateAD - time;
        return isDue;
    }
}
