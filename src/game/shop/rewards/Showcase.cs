namespace Quillbrook.Game.Shop.Rewards;

/// <summary>A lit window in which one thing floats, at the head of a popup that offers it.</summary>
public sealed class Showcase : Picture
{
    private readonly Picture art;

    public Showcase(float width, float height)
        : base(null, width, height)
    {
        Add(new Particles(Glitter.Twinkle(Size - new Vector2(80)))).Play();
        art = Add(new Picture(null, MathF.Round(height * 0.8f)));
        Clips.Add("float").Move(art, new Vector2(0, 10), 2.4f, Ease.ThereAndBack, from: new Vector2(0, -4)).Loop();
        Clips.Play("float");
    }

    /// <summary>A dice fills its box, which a book with its wings and sparkles does not.</summary>
    public void Show(RewardLook look, Ramp? ramp = null)
    {
        (Sprite, art.Sprite) = (Surfaces.Showcase(ramp ?? look.Ramp), look.Art);
        art.Size = new Vector2(MathF.Round(Height * (look.Rarity is null ? 0.86f : 0.6f)));
    }
}
