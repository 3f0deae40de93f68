namespace Quillbrook.Game.Shop.Rewards;

/// <summary>One star for a Basic dice, up to four for a Legendary one.</summary>
public sealed class RarityStars : Row
{
    private const int Most = 4;
    private static readonly Sprite Star = Sprite.Glyph("round-star", Ramp.Gold.Base, Palette.Ink);

    public RarityStars(float side = 30)
        : base(-side * 0.12f) => this.With(Enumerable.Range(0, Most).Select(_ => new Picture(Star, side) { Active = false }));

    public int Count
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < Most; i++)
                Children[i].Active = i < value;
        }
    }
}
