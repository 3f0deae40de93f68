/*
 * Turns the press state and the current style into the button's picture, its sinking, and a
 * centred row of icon, caption, currency and price. A new state or style goes through Restyle,
 * which sets the sprite and tints, starts the sinking and asks for a new layout. New content goes
 * through Rearrange, which also asks for a new measure. Measure and LayOut both take their parts
 * from SizeParts, so the width asked for and the row laid out rest on the same sizes.
 */
using Quillbrook.Game.Application.Ui.Sprites;

namespace Quillbrook.Game.Application.Ui;

public partial class Button
{
    private const float NarrowestWidth = 2.5f;
    private const float PressSeconds = 0.06f;
    private const float ReleaseSeconds = 0.14f;
    private const float BarePressZoom = 0.95f;

    private ClipPlayer? motion;
    private bool isSunk;
    /// <summary>
    /// 0 is up and 1 fully down; a release dips briefly below 0, because its ease overshoots.
    /// </summary>
    private float depth;

    /// <summary>The type size of the caption, when the one that suits the height will not do.</summary>
    public float? TextSize
    {
        get;
        set
        {
            field = value;
            Rearrange();
        }
    }

    /// <summary>The style that shows now. A button with states of its own chooses among several.</summary>
    protected virtual ButtonStyle Look => Style;

    /// <summary>
    /// A disabled button whose style does not grey out falls through to the normal pose.
    /// </summary>
    private ButtonPose Pose => State switch
    {
        PressState.Hovered => ButtonPose.Hover,
        PressState.Pressed => ButtonPose.Pressed,
        PressState.Disabled when Look.GreysOut => ButtonPose.Disabled,
        _ => ButtonPose.Normal,
    };

    private float Gap => Height * 0.08f;
    private float SideMargin => Math.Min(Height * 0.22f, 28);

    protected void Restyle()
    {
        // A bare style has one sprite, or none, for all poses, so flash and grey must show hover
        // and disabled instead.
        var isFlat = Look.Shape == ButtonShape.Bare;
        Background.Sprite = Look.SpriteFor(Pose);
        Background.Flash = isFlat && Pose == ButtonPose.Hover ? 0.12f : 0;
        Background.Grey = isFlat && Pose == ButtonPose.Disabled ? 1 : 0;
        Face.Alpha = Pose == ButtonPose.Disabled ? 0.8f : 1;
        Sink(Pose == ButtonPose.Pressed);
        InvalidateLayout();
    }

    protected override void OnStateChanged() => Restyle();

    protected override void OnResized() => InvalidateLayout();

    protected override Vector2 Measure(float width)
    {
        // At height 116 a lone caption 200 wide wants 200 + 9.28 + 76.56 = 285.84, so the minimum
        // of 290 wins.
        var wanted = SizeParts().Sum(part => part.Width + Gap) + 3 * SideMargin;
        return new Vector2(Math.Min(width, MathF.Ceiling(Math.Max(wanted, NarrowestWidth * Height))), DefaultHeight);
    }

    protected override void LayOut()
    {
        if (Parent is not LayoutGroup || IgnoresLayout)
            Arrange(DesiredSize());
        var parts = SizeParts();
        var total = parts.Sum(part => part.Width + Gap) - Gap;
        // Only one label gives way when the row is too wide: the caption, or the price if there is
        // no caption.
        var text = CaptionLabel.Active ? CaptionLabel : PriceLabel;
        if (text.Active && total - (Width - 2 * SideMargin) is > 0 and var excess)
        {
            text.Arrange(text.Size with { X = Math.Max(1, text.Width - excess) });
            total -= excess;
        }

        var x = -total / 2;
        var lift = Look.Shape switch { ButtonShape.Key => ButtonSprite.LipOf(Height) / 2, ButtonShape.Disc => 2, _ => 0 };
        foreach (var part in parts)
        {
            part.Position = new Vector2(x + part.Width / 2, lift);
            x += part.Width + Gap;
        }
    }

    private List<Node> SizeParts()
    {
        // Height 116 gives 12 + 33.64, rounded to 46; height 80 gives 35.
        var lettering = Look.Lettering.OfSize(TextSize ?? Maths.Clamp(MathF.Round(12 + Height * 0.29f), 26, 64));
        // With no sprite to flash, hovering shows in the lettering.
        if (Pose == ButtonPose.Hover && lettering.Outline is null && Look.SpriteFor(Pose) is null)
            lettering = lettering.In(lettering.Color.Lighter(0.5f));
        foreach (var label in (ReadOnlySpan<Label>)[CaptionLabel, PriceLabel])
        {
            label.Style = lettering;
            label.Arrange(label.DesiredSize() + Vector2.UnitX);
        }
        icon.Size = new Vector2(MathF.Round(Math.Min(Height * 0.56f, 110)));
        currency.Size = new Vector2(MathF.Round(lettering.Size * 1.25f));
        return [.. new Node[] { icon, CaptionLabel, currency, PriceLabel }.Where(part => part.Active)];
    }

    private void Rearrange()
    {
        InvalidateLayout();
        InvalidateMeasure();
    }

    private void Sink(bool down)
    {
        // Restyle also runs when the pose stays the same, which must not restart the motion.
        if (down == isSunk)
            return;
        isSunk = down;
        motion ??= new ClipPlayer(this) { UsesRealTime = true };
        var (target, seconds, ease) = down ? (1, PressSeconds, Ease.OutQuad) : (0, ReleaseSeconds, Ease.OutBack);
        // Starts from the present depth, so a release halfway through a press does not jump.
        motion.Add("sink").Tween(SetDepth, depth, target, seconds, ease);
        motion.Play("sink");
    }

    private void SetDepth(float value)
    {
        depth = value;
        var isFlat = Look.Shape == ButtonShape.Bare;
        Face.Zoom = Background.Zoom = isFlat ? float.Lerp(1, BarePressZoom, value) : 1;
        Face.Y = isFlat ? 0 : -value * ButtonSprite.Travel * (Look.Shape == ButtonShape.Key ? 1 : 0.5f);
    }
}
