namespace Quillbrook.Game.Skills.Displays;

/// <summary>The shapes and particle styles that skills share.</summary>
public static class SkillArt
{
    public const string Circle = "M10 50A40 40 0 1 0 90 50A40 40 0 1 0 10 50Z";
    public const string Drop = "M50 6Q82 48 82 63A32 31 0 0 1 18 63Q18 48 50 6Z";
    public const string Star = "M50 4Q57 43 96 50Q57 57 50 96Q43 57 4 50Q43 43 50 4Z";
    public const string Burst = "M50 3L59 29L83 17L72 41L97 50L72 59L83 83L59 72L50 97L41 72L17 83L28 59L3 50L28 41L17 17L41 29Z";
    public const string Chevron = "M50 14L92 56V86L50 48L8 86V56Z";

    /// <summary>White, to be tinted.</summary>
    public static readonly Sprite Dot = new SkillShape(Circle, Color.White);

    public static readonly Sprite Impact = new SkillShape(Burst, Ramp.Gold.Light);

    public static readonly Sprite Flame = new SkillShape(
        "M52 3Q56 26 70 38Q76 32 76 24Q90 46 86 64A36 33 0 0 1 14 64Q14 48 26 36Q28 46 34 49Q30 22 52 3Z", Color.Hex(0xFF6A1F));

    public static readonly Sprite Snowflake = Sprite.Glyph("snowflake-2", Color.Hex(0xEAF7FF), Ramp.Blue.Dark);

    public static Sprite Spark(Color color) => new SkillShape("M62 4L18 56H46L36 96L84 40H54Z", color);

    /// <summary>A few little bolts that fly apart.</summary>
    public static ParticleStyle Sparks(Color color) =>
        new(Spark(color)) { Burst = 2, Lifetime = 0.24f, Speed = (220, 360), Drag = 4, Size = 38, EndScale = 0.5f };

    /// <summary>A ring of stars that marks something rare.</summary>
    public static ParticleStyle Stars(Color color) =>
        new(new SkillShape(Star, color)) { Burst = 8, Lifetime = (0.35f, 0.55f), Speed = (260, 460), Drag = 5, Size = (26, 40) };

    /// <summary>A thin, endless stream that drifts up from something the size of a dice.</summary>
    public static ParticleStyle Motes(Sprite sprite, float rate = 2) => new(sprite)
    {
        Loops = true,
        Rate = rate,
        Lifetime = 0.7f,
        Area = new Vector2(112, 80),
        Spread = 10,
        Speed = (60, 100),
        Size = 26,
        EndScale = 0.6f,
    };
}
