namespace Quillbrook.Game.Application.Ui;

/// <summary>A short row on a surface: an icon and a number in a well, a flag and a name on a plate.</summary>
public class Pill : Row
{
    public Pill(Sprite surface, float height = 60)
        : base(Space.Tiny) => (Surface, Height, Padding) = (surface, height, new Insets(MathF.Round(height * 0.32f), 0));

    public Sprite Surface { get; set; }

    protected override void Draw(Canvas canvas) => canvas.Draw(Surface, Bounds);
}
