namespace Quillbrook.Game.Skills.Formations;

/// <summary>A cogwheel, on a gear dice or between two of them.</summary>
public sealed class GearObject : SkillEffectObject
{
    private const float DegreesPerSecond = 60;
    // Few distinct poses mean that a board full of wheels is drawn from a handful of bakes.
    private const float PoseStep = 5;

    private readonly Picture wheel;
    private float angle;

    public GearObject(float side, Color color) => wheel = Add(new Picture(Sprite.Glyph("cog", color, Palette.Ink), side));

    public Vector2 Offset { init => wheel.Position = value; }

    public bool IsReversed { get; init; }

    public float Speed { get; set; }

    protected override void Update()
    {
        angle = (angle + Speed * DegreesPerSecond * DeltaTime) % 360;
        wheel.Rotation = MathF.Floor(angle / PoseStep) * (IsReversed ? PoseStep : -PoseStep);
    }
}
