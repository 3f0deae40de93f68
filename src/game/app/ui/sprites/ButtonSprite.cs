/*
 * Paints a button as stacked layers, in colours that ButtonPoses derives from the ramp and the
 * pose; DiscSprite uses the same derivation. A pressed button is a single flat face and returns
 * early. The other poses lay a shorter face over a dark body, then add gloss unless disabled and a
 * ring when hovered.
 */
using SkiaSharp;

namespace Quillbrook.Game.Application.Ui.Sprites;

/// <summary>How a button stands at the moment.</summary>
public enum ButtonPose { Normal, Hover, Pressed, Disabled }

/// <summary>A glossy enamel key.</summary>
public sealed record ButtonSprite(Ramp Ramp, ButtonPose Pose = ButtonPose.Normal) : Sprite
{
    /// <summary>How far the face sinks under a press.</summary>
    public const float Travel = 8;

    public override float Overflow => 12;

    /// <summary>How much of the dark body shows under the face of a button this high.</summary>
    public static float LipOf(float height) => height < 90 ? 8 : 12;

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var line = size.Y < 90 ? 5 : Brush.Line;
        var body = Brush.Box(size, line);
        var radius = Math.Min(0.3f * size.Y, 36);
        var ramp = Pose.Shade(Ramp);
        if (Pose == ButtonPose.Pressed)
        {
            // Only the top edge moves, so the lower edge stays put while the key sinks.
            body.Top += Travel;
            canvas.Shade(body, radius, ramp.Light, ramp.Base, reach: 0.5f);
            canvas.Outline(body, radius, line);
            return;
        }

        // At a height of 100 the body runs from 3 to 97 and the face ends at 85, leaving a lip of
        // 12.
        var face = body.Shortened(LipOf(size.Y));
        canvas.Shadow(body, radius);
        canvas.Fill(body, radius, ramp.Dark);
        canvas.Shade(face, radius, ramp.Light, ramp.Base, reach: 0.55f);
        if (Pose != ButtonPose.Disabled)
            PaintGloss(canvas, face, radius);
        canvas.Outline(body, radius, line);
        if (Pose == ButtonPose.Hover)
            canvas.Outline(body.Inset(-7), radius + 7, Brush.ThinLine, Palette.Ivory);
    }

    private static void PaintGloss(SKCanvas canvas, SKRect face, float radius)
    {
        // The bottom set here replaces the inset one, so the gloss ends at 48% of the face's
        // height.
        var gloss = face.Inset(9) with { Bottom = face.Top + face.Height * 0.48f };
        canvas.Fill(gloss, radius - 6, Color.White.WithAlpha(0.2f));
        var (bend, glint) = (radius * 0.56f, Color.White.WithAlpha(0.85f));
        canvas.Stroke($"M{face.Left + 12} {face.Top + 11 + bend}q1 {1 - bend} {bend} {-bend}", radius / 6, glint);
    }
}

internal static class ButtonPoses
{
    /// <summary>
    /// Pressed pulls the light and base tones close together, which dulls the shine. Disabled
    /// ignores the given ramp.
    /// </summary>
    public static Ramp Shade(this ButtonPose pose, Ramp ramp) => pose switch
    {
        ButtonPose.Hover => ramp.Lighter(0.15f),
        ButtonPose.Pressed => new(Color.Lerp(ramp.Base, ramp.Light, 0.2f), Color.Lerp(ramp.Base, ramp.Dark, 0.35f), ramp.Dark),
        ButtonPose.Disabled => Ramp.Grey,
        _ => ramp,
    };
}
