/*
 * Builds the shared backdrop in its constructor and animates it with one looping clip, in which a
 * row of blots hops in turn between an inkwell and a candle. Without a current theme the
 * background sprite is null, while the rest is built as usual.
 */
using Quillbrook.Game.Home.Themes;

namespace Quillbrook.Game.Application.Launch;

/// <summary>What the Launch and Login scenes stand on: the theme's background, the logo, a parade of blots, and the version.</summary>
public sealed class TitleBackdrop : Picture
{
    private static readonly Sprite[] Blots =
        [Sprite.Art("enemy-speedy"), Sprite.Art("enemy-regular"), Sprite.Art("enemy-small-boss"), Sprite.Art("enemy-wizard"), Sprite.Art("enemy-opponent")];

    public TitleBackdrop()
        : base(ThemeManager.Instance.GetCurrentTheme()?.launchBg, Stage.Width, Stage.Height) => this.With(
        ThemeEffects.LampMotes(),
        new Picture(Sprite.Art("logo"), 480).At(0, 590),
        new Wordmark().At(0, 270),
        new Label(TextStyle.DarkLabel.In(Palette.Ivory), Text("GAME_TAGLINE")).At(0, 150),
        Parade().At(0, -30),
        new Label(TextStyle.DarkCaption, BuildVersionInfo.Label).Sized(400, 40).Dock(Anchors.Bottom, 0, Space.Medium));

    private static Node Parade()
    {
        var road = new Picture(Surfaces.Slip, 980, 100)
        {
            new Picture(Sprite.Art("inkwell"), 130).At(-410, 50),
            new Picture(Sprite.Art("candle"), 150).At(410, 62),
        };
        var march = road.Clips.Add("march").Loop();
        for (var i = 0; i < Blots.Length; i++)
        {
            // Index 2 stands in the middle: the five blots sit at x = -268, -134, 0, 134 and 268.
            // Another number of blots needs another centre index.
            var blot = road.Add(new Picture(Blots[i], 124).At((i - 2) * 134, 46));
            // Hops start 0.16 apart but last 0.42, so neighbours overlap and the row moves as a
            // wave. The last one starts at 0.64 and ends at 1.06.
            march.At(i * 0.16f).Move(blot, blot.Position + new Vector2(0, 24), 0.42f, Ease.ThereAndBack, from: blot.Position);
        }
        // A rest before the loop begins again.
        march.Wait(0.5f);
        road.Clips.Play("march");
        return road;
    }
}
