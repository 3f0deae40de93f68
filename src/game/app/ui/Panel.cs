namespace Quillbrook.Game.Application.Ui;

/// <summary>A column on one of the <see cref="Surfaces"/>. On a side that has no size it hugs what it holds.</summary>
public class Panel : Column
{
    public Panel(Sprite? surface, float spacing = Space.Medium)
        : base(spacing) => (Surface, Padding) = (surface, new Insets(Space.Huge, 40, Space.Huge, Space.Huge));

    public Sprite? Surface { get; set; }

    protected override void Draw(Canvas canvas)
    {
        if (Surface is not null)
            canvas.Draw(Surface, Bounds);
    }
}
