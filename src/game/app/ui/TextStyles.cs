/*
 * Adds named styles to TextStyle through an extension block, along with two methods that derive a
 * variant from any style. Most of the named styles go through the helpers at the end, so a change
 * to Outlined or Plain reaches all that use it.
 */
namespace Quillbrook.Game.Application.Ui;

/// <summary>The game's type, reached as <c>TextStyle.Body</c>. The outlined styles suit any ground.</summary>
public static class TextStyles
{
    extension(TextStyle style)
    {
        public static TextStyle Hero => Outlined(88);
        public static TextStyle Title => Outlined(64);
        public static TextStyle Heading => Outlined(48);
        public static TextStyle Label => Outlined(38);
        public static TextStyle Small => Outlined(28);
        public static TextStyle Section => Outlined(38) with { Color = Ramp.Gold.Base };

        // These three set neither weight, outline nor tracking, so they keep the defaults of
        // TextStyle, unlike the styles made by Plain.
        public static TextStyle PaperHeading => new(48, Palette.Sepia);
        public static TextStyle PaperLabel => new(38, Palette.Sepia);
        public static TextStyle PaperValue => new(36, Palette.Ink);

        /// <summary>What a popup has to say.</summary>
        public static TextStyle Message => Plain(38, Palette.Sepia);

        public static TextStyle Body => Plain(30, Palette.Sepia);
        public static TextStyle Caption => Plain(26, Palette.Faded);

        // Has the tracking of the outlined styles but no outline, which is why it does not go
        // through Outlined.
        public static TextStyle DarkLabel => new(34, Palette.Mist) { Tracking = Tracking };
        public static TextStyle DarkBody => Plain(30, Palette.Ivory);
        public static TextStyle DarkCaption => Plain(26, Palette.Mist);

        // Returns a changed copy, so calls can be chained and the style they start from stays as
        // it was.
        public TextStyle In(Color color) => style with { Color = color };

        public TextStyle OfSize(float size) => style with { Size = size };
    }

    private const float Tracking = 0.035f;

    private static TextStyle Outlined(float size) => new(size, Palette.Ivory) { Outline = Palette.Ink, Tracking = Tracking };

    private static TextStyle Plain(float size, Color color) => new(size, color) { Weight = FontWeight.SemiBold };
}
