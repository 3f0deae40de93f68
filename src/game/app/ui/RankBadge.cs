namespace Quillbrook.Game.Application.Ui;

/// <summary>The winged shield that bears a player's trophy level.</summary>
public sealed class RankBadge : Picture
{
    private readonly Label number;

    public RankBadge(float side)
        : base(Sprite.Art("rank"), side) => number = Add(new Label(TextStyle.Label.OfSize(MathF.Round(side * 0.36f))).At(0, -side * 0.03f));

    public int Rank
    {
        set => number.SetNumber(value);
    }
}
