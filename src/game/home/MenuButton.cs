/*
 * Draws one tab button, whose look follows the Grown value that the menu bar sets. Grown blends
 * the button's size and its picture, while the caption switches between two styles according to
 * selected. The highlight is a separate sprite, which the bar positions itself.
 */
using Quillbrook.Game.Application.Ui.Sprites;
using SkiaSharp;

namespace Quillbrook.Game.Home;

/// <summary>A tab of the menu bar. Its picture and its caption grow with it.</summary>
public sealed class MenuButton : SelectBtn
{
    public static readonly Vector2 RestingSize = new(214, 166);
    public static readonly Vector2 SelectedSize = new(273, 212);

    /// <summary>
    /// The bar disables buttons during growth and keeps the chosen one disabled, so greying out
    /// would dim them in normal use.
    /// </summary>
    private static readonly ButtonStyle Plain = ButtonStyle.Bare with { GreysOut = false };
    private static readonly TextStyle RestingText = TextStyle.Small.In(Palette.Mist);

    private readonly Picture picture;
    private readonly Label caption;

    public MenuButton(Sprite sprite, string title, Action clicked)
        : base(Plain, "", clicked)
    {
        SelectedStyle = Plain;
        picture = Face.Add(new Picture(sprite, 128).At(Anchors.Bottom));
        caption = Face.Add(new Label(RestingText, title) { Wraps = false }.At(Anchors.Bottom, 0, 34));
        Dot = Face.Add(new NoticeDot().At(Anchors.Top, 56, -30));
        // Runs the setter once to give the resting look; the picture and caption must exist by
        // now.
        Grown = 0;
    }

    /// <summary>The raised, gold-trimmed tab behind the selected button.</summary>
    public static Sprite Highlight { get; } = new HighlightSprite();

    public NoticeDot Dot { get; }

    /// <summary>From 0 at rest to 1 when it has its selected size.</summary>
    public float Grown
    {
        get;
        set
        {
            field = value;
            // At 0.5 the button is 243.5 by 189, with the picture at zoom 0.88 and offset 117.
            Size = Maths.Lerp(RestingSize, SelectedSize, value);
            (picture.Zoom, picture.Y) = (float.Lerp(0.76f, 1, value), float.Lerp(104, 130, value));
            // Read only when Grown is set, so a change of selected alone leaves the caption as it
            // was.
            caption.Style = selected ? TextStyle.Label : RestingText;
            caption.Size = new Vector2(selected ? 230 : 180, 56);
        }
    }

    private sealed record HighlightSprite : Sprite
    {
        public override void Paint(SKCanvas canvas, Vector2 size)
        {
            // The lower edge lies two corner sizes below the sprite, which leaves only the upper
            // corners visibly rounded.
            var tab = new SKRect(10, 8, size.X - 10, size.Y + 2 * Corner.Panel);
            canvas.Shade(tab, Corner.Panel, Ramp.Violet.Base.Lighter(0.08f), Ramp.Plum.Base, reach: 0.8f);
            using (canvas.Inside(tab, Corner.Panel))
                canvas.Glow(new SKPoint(size.X / 2, 84), 130, Ramp.Gold.Light.WithAlpha(0.45f));
            canvas.Outline(tab, Corner.Panel, 15);
            canvas.Outline(tab, Corner.Panel, Brush.Line, Ramp.Gold.Base);
        }
    }
}
