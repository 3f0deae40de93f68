namespace Quillbrook.Game.Skills.Attacks;

/// <summary>A squall of snow over one side's board and road.</summary>
public sealed class BlizzardEffectObject() : ParticleEffectObject(Squall)
{
    private static readonly ParticleStyle Squall = new(SkillArt.Snowflake)
    {
        Burst = 8,
        Rate = 40,
        Duration = 0.5f,
        Lifetime = (0.5f, 0.8f),
        Area = new Vector2(1040, 520),
        Direction = -20,
        Spread = 16,
        Speed = (200, 380),
        Size = (30, 56),
        EndScale = 0.6f,
    };
}
