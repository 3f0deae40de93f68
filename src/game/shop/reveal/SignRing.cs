namespace Quillbrook.Game.Shop.Reveal;

/// <summary>Emblems and sparkles that circle a book. They stay upright, which is far cheaper to draw.</summary>
public sealed class SignRing : Node
{
    private static readonly string[] Signs =
        ["flamer", "snowflake-2", "electric", "oak-leaf", "moon", "drop", "sun", "hourglass"];

    private float angle;

    public SignRing()
    {
        foreach (var sign in Signs)
            this.With(new Picture(Sprite.Glyph(sign, Ramp.Gold.Light, Palette.Ink), 96), new Picture(Icons.Sparkle, 44));
    }

    public float Radius { get; set; }

    /// <summary>Degrees a second, clockwise.</summary>
    public float rotateSpeed { get; set; } = 36;

    protected override void LateUpdate()
    {
        angle -= rotateSpeed * DeltaTime;
        for (var i = 0; i < Children.Count; i++)
            Children[i].Position = Maths.Direction(angle + 360f * i / Children.Count) * Radius;
    }
}
