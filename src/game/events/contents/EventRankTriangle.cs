namespace Quillbrook.Game.Events.Contents;

/// <summary>The field of a ranked event as a pyramid, with a marker at the player's height in it.</summary>
public sealed class EventRankTriangle : Node
{
    private const float MarkerHeight = 50;

    private readonly Tag rect_indicator = new(Ramp.Red, height: MarkerHeight) { Active = false };

    public EventRankTriangle() =>
        this.With(new Picture(Sprite.Art("event-pyramid")).Fill(new Insets(0, MarkerHeight / 2)), rect_indicator);

    /// <param name="percentage">0 is the top, 100 the bottom.</param>
    public void SetRankingArea(float percentage)
    {
        (rect_indicator.Active, rect_indicator.Caption) = (true, FormattableString.Invariant($"{percentage:0.0}%"));
        rect_indicator.Dock(Anchors.Top, 0, -(Height - MarkerHeight) * percentage / 100);
    }
}
