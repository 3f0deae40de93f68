namespace Quillbrook.Game.Enemies;

/// <summary>What the effects on an enemy, and the master's lead, do to its speed and to the damage that it takes.</summary>
public static class EnemyPace
{
    public const string Guardian = "guardian";

    private const float Slowest = 0.15f;
    private const float ToleratedGap = 0.03f;
    private const int StepsToCatchUp = 20;

    /// <summary>Slows of one kind add up, and the kinds multiply. Only a lock, a wall or a teleport stops it outright.</summary>
    public static float FactorUnder(List<SkillEffect> effects)
    {
        var (blizzard, ice, webs, sawTeleport) = (1f, 1f, 1f, false);
        foreach (var effect in effects)
        {
            switch (effect.id)
            {
                case "blizzard":
                    blizzard -= effect.effectValue[0];
                    break;
                case "ice" or "ice_playerSkill":
                    ice -= effect.effectValue[0];
                    break;
                case "spider":
                    webs *= 1 - effect.SpecialValue("ET");
                    break;
                case "lock" or "lock_playerSkill" or Guardian:
                case "teleport" when !sawTeleport && !effect.teleported:
                    return 0;
                case "teleport":
                    sawTeleport = true;
                    break;
            }
        }

        // Two slows that are each past a standstill would otherwise multiply into full speed.
        return Maths.Clamp(Math.Max(blizzard, 0) * Math.Max(ice, 0) * webs, Slowest, 1);
    }

    public static float DamageFactorUnder(List<SkillEffect> effects)
    {
        var factor = 1f;
        foreach (var effect in effects)
        {
            if (effect.id == "breakthrough")
                factor += effect.effectValue[0];
        }
        return factor;
    }

    /// <summary>The speed to add for a copy that is this share of the road behind the master's; 0 when near.</summary>
    public static float CatchUp(float gap, float roadLength) =>
        Math.Abs(gap) > ToleratedGap ? gap * roadLength / (Clock.FixedStep * StepsToCatchUp) : 0;
}
