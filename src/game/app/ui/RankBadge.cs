namespace Quillbrook.Game.Application.Ui;

/// <summary>The emblem and the number of a player's trophy level.</summary>
public sealed class RankBadge : Picture
{
    // The width of the shield where the number sits, as a share of the badge's side.
    private const float NumberWidth = 0.5f;

    private readonly Label number;

    public RankBadge(float side)
        : base(RankArt.Emblem(1), side) =>
        number = Add(new Label(TextStyle.Label.OfSize(MathF.Round(side * 0.36f))) { Wraps = false, Cuts = true }
            .Sized(side * NumberWidth, side * 0.45f).At(0, -side * 0.27f));

    public int Rank
    {
        set
        {
            Sprite = RankArt.Emblem(value);
            number.SetNumber(value);
        }
    }
}
