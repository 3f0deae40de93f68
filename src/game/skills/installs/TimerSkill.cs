namespace Quillbrook.Game.Skills.Installs;

/// <summary>Installs one object on the road every period, even while a boss holds its dice.</summary>
public class TimerSkill : PeriodicSkill
{
    protected override bool PausesWhileLocked => false;

    protected override void OnPeriod() => Holder.InstallRandomSKill();
}

/// <summary>Installs one object for each pip, every period.</summary>
public sealed class SpiderSkill : TimerSkill
{
    protected override void OnPeriod() => Holder.InstallRandomSKill(Holder.TowerNum);
}
