namespace Quillbrook.Game.Tutorial.Lobby;

/// <summary>The guide beside one line of what it says, for the top of a tutorial panel.</summary>
public sealed class GuideLine : Row
{
    private const float GuideSide = 150;

    public GuideLine(string words, float width)
        : base(Space.Medium)
    {
        (Width, Align) = (width, Align.Center);
        Line = new Label(TextStyle.Body) { Text = words, Align = TextAlign.Left, Width = width - GuideSide - Space.Medium, Height = 120 };
        this.With(new Picture(Sprite.Art("guide-owl"), GuideSide), Line);
    }

    public Label Line { get; }
}
