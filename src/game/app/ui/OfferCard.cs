/*
 * Stacks a title, a window and the caller's button down a slip, all equally wide, and exposes all
 * but the button for the screen to adjust later.
 */
namespace Quillbrook.Game.Application.Ui;

/// <summary>Something for sale, on a slip of paper: its name, a lit window and the button that buys it.</summary>
public class OfferCard : Picture
{
    private const float Edge = 14;

    public OfferCard(Ramp ramp, Sprite? art, string title, Button button, float width = 324, float height = 372)
        : base(Surfaces.Slip, width, height)
    {
        var inner = width - 2 * Edge;
        Title = Add(new Label(TextStyle.PaperLabel.OfSize(32), title) { Wraps = false }.Place(Edge, 10, inner, 48));
        // The window takes whatever height is left: at 372 it is 206 high and ends at 266, 4 above
        // the button, which starts at 270. A change to 166 or 102 must keep that gap.
        Window = Add(new Picture(Surfaces.Showcase(ramp)).Place(Edge, 60, inner, height - 166));
        Art = Window.Add(new Picture(art).Fill(Space.Small));
        Amount = Window.Add(new Label(TextStyle.Label) { Align = TextAlign.Right });
        Amount.Sized(inner - 28, 48).Dock(Anchors.Bottom, 0, 6);
        Add(button.Place(Edge, height - 102, inner, Button.SmallHeight));
    }

    public Label Title { get; }
    public Picture Window { get; }
    public Picture Art { get; }
    public Label Amount { get; }
}
