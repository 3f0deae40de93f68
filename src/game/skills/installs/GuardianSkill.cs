namespace Quillbrook.Game.Skills.Installs;

/// <summary>Raises a wall on the road for each pip: at once, and then every period.</summary>
public sealed class GuardianSkill : PeriodicSkill
{
    protected override float FirstDelay => 0;

    protected override void OnPeriod() => Holder.InstallRandomSKill(Holder.TowerNum);
}
