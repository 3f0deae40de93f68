/*
 * Shows a dice in large, over a window and a level tag coloured by its rarity. Show sets
 * everything that depends on the dice and has to run again after its level changes. Hop and
 * Celebrate only animate what is already drawn, so Show comes before them.
 */
using Quillbrook.Game.Shop.Rewards;

namespace Quillbrook.Game.Home.Details;

/// <summary>A dice in a lit window of its rarity, with its stars and its level.</summary>
public sealed class DicePortrait : Picture
{
    private readonly Picture icon;
    private readonly RarityStars stars = new(36);
    private readonly Tag levelText = new(Ramp.Plum, height: 58);
    private readonly Particles burst = new(Glitter.Burst(Ramp.Gold, count: 28, reach: 200));

    private readonly string levelFormat;

    /// <param name="levelFormat">How the level reads, {0} being its number.</param>
    public DicePortrait(float width, float height, string levelFormat)
        : base(null, width, height)
    {
        this.levelFormat = levelFormat;
        icon = new Picture(null, MathF.Round(height * 0.6f)).At(0, -2);
        this.With(icon, stars.At(Anchors.Top, 0, -28), levelText.At(Anchors.Bottom, 0, 4), burst);

        Clips.Add("attack").Scale(icon, to: 1, 0.28f, Ease.OutBack, from: 0.7f);
        // Kept among the icon's own clips, apart from "attack", although it scales the level tag
        // as well. The flash fades from 1 to 0 while both shrink back to size.
        icon.Clips.Add("icon_upgrade")
            .Scale(icon, to: 1, 0.5f, Ease.OutBack, from: 1.5f)
            .Scale(levelText, to: 1, 0.5f, Ease.OutBack, from: 1.6f)
            .Tween(flash => icon.Flash = flash, 1, 0, 0.5f, Ease.OutQuad);
    }

    /// <summary>
    /// The stars are the rarity's number plus one, so the lowest rarity, 0, still shows one star.
    /// </summary>
    public void Show(DiceData dice)
    {
        (Sprite, icon.Sprite) = (Surfaces.Showcase(Ramp.Of(dice.rare)), DiceFace.Menu(dice));
        (stars.Count, levelText.Caption) = ((int)dice.rare + 1, DiceCaptions.Level(dice, levelFormat));
    }

    public void Hop() => Clips.Play("attack");

    public void Celebrate()
    {
        icon.Clips.Play("icon_upgrade");
        burst.Play();
    }
}
