namespace Quillbrook.Game.Application.Ui;

/// <summary>Something gained, on a square card: its picture, how many, and its name.</summary>
public class ItemCard : Picture
{
    public ItemCard(Ramp ramp, Sprite? art, string name, string amount = "")
        : base(Surfaces.Card(ramp), 236, 260)
    {
        Art = Add(new Picture(art, 124).At(0, 44));
        Amount = Add(new Label(TextStyle.Label.OfSize(34), amount) { Align = TextAlign.Right }.Sized(196, 44).At(0, -42));
        Caption = Add(new Label(TextStyle.Small, name) { Wraps = false }.Sized(212, 44).At(0, -98));
    }

    public Picture Art { get; }
    public Label Amount { get; }
    public Label Caption { get; }
}
