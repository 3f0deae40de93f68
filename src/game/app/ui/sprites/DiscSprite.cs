/*
 * Paints a round button in the same poses as ButtonSprite. The pose first settles the disc's
 * position and shadow, then either a gold rim with an inset face or a plain domed disc is filled,
 * and the outline and hover ring go on top.
 */
using SkiaSharp;

namespace Quillbrook.Game.Application.Ui.Sprites;

/// <summary>A round enamel boss, plain or set in a gold rim.</summary>
public sealed record DiscSprite(Ramp Ramp, bool HasRim = false, ButtonPose Pose = ButtonPose.Normal) : Sprite
{
    public override float Overflow => 12;

    public override bool Stretches => false;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var disc = Brush.Box(size);
        var ramp = Pose.Shade(Ramp);
        // A pressed disc moves down by 4 as a whole and casts no shadow.
        if (Pose == ButtonPose.Pressed)
            disc = disc.Lowered(ButtonSprite.Travel / 2);
        else
            canvas.Fill(disc.Lowered(7), Corner.Pill, Palette.Shadow);

        if (HasRim)
        {
            var (rim, face) = (Pose.Shade(Ramp.Gold), disc.Inset(size.X * 0.075f));
            canvas.Shade(disc, Corner.Pill, rim.Light, rim.Dark);
            canvas.Shade(face, Corner.Pill, ramp.Base, ramp.Dark);
            canvas.Outline(face, Corner.Pill, Brush.ThinLine);
        }
        else
        {
            canvas.Fill(disc, Corner.Pill, ramp.Dark);
            // The lighter disc is shifted up by 9% of the height, which leaves a dark crescent
            // below; the clip cuts off what would stick out above.
            using (canvas.Inside(disc, Corner.Pill))
                canvas.Shade(disc.Lowered(-size.Y * 0.09f), Corner.Pill, ramp.Light, ramp.Base, reach: 0.8f);
        }
        canvas.Outline(disc, Corner.Pill, HasRim ? 5 : Brush.Line);
        if (Pose == ButtonPose.Hover)
            canvas.Outline(disc.Inset(-7), Corner.Pill, Brush.ThinLine, Palette.Ivory);
    }
}
