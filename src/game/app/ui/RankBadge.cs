namespace Quillbrook.Game.Application.Ui;

/// <summary>The emblem and the number of a player's trophy level.</summary>
public sealed class RankBadge : Picture
{
    private readonly Label number;

    public RankBadge(float side)
        : base(RankArt.Emblem(1), side) =>
        number = Add(new Label(TextStyle.Label.OfSize(MathF.Round(side * 0.36f))).At(0, -side * 0.27f));

    public int Rank
    {
        set
        {
            Sprite = RankArt.Emblem(value);
            number.SetNumber(value);
        }
    }
}
