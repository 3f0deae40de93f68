namespace Quillbrook.Engine.Drawing;

// Each look is a second bake blended with the first, so that its strength can change every frame at no cost.
public partial class Picture
{
    private const float ShineSlant = 0.5f;

    /// <summary>How strongly light spills from it, from 0 to 1.</summary>
    public float Glow { get; set; }

    public Color GlowColor { get; set; } = Color.White;

    /// <summary>How far a streak of light has swept across it. At 0 and at 1 the streak is out of sight.</summary>
    public float Shine { get; set; }

    public Color ShineColor { get; set; } = Color.White;

    /// <summary>How far its colours give way to <see cref="FlashColor"/>, from 0 to 1.</summary>
    public float Flash { get; set; }

    public Color FlashColor { get; set; } = Color.White;

    /// <summary>How much of it has been eaten away, from 0 to 1.</summary>
    public float Dissolve { get; set; }

    /// <summary>How much of its colour is drained, from 0 to 1.</summary>
    public float Grey { get; set; }

    private void DrawLooks(Canvas canvas, Sprite sprite, Rect box)
    {
        void Layer(Coat coat, Color tint, float strength)
        {
            if (strength > 0)
                canvas.Draw(sprite, box, new Finish(coat, tint, Dissolve), Math.Min(strength, 1) * Color.A);
        }

        Layer(Coat.Halo, GlowColor, Glow * GlowColor.A);
        Layer(Coat.Plain, Color, Grey < 1 ? 1 : 0);
        Layer(Coat.Grey, Color, Grey);
        Layer(Coat.Silhouette, GlowColor, Glow * GlowColor.A * 0.25f);
        Layer(Coat.Silhouette, FlashColor, Flash * FlashColor.A);
        if (Shine is <= 0 or >= 1)
            return;

        foreach (var (start, width) in (ReadOnlySpan<(float, float)>)[(0, 0.2f), (0.35f, 0.65f)])
        {
            PushStreakClip(canvas, box, start, width);
            Layer(Coat.Silhouette, ShineColor, 0.55f * ShineColor.A);
            canvas.PopClip();
        }
    }

    // Start and width are shares of the whole streak, which is made of a thin stripe and a broad one.
    private void PushStreakClip(Canvas canvas, Rect box, float start, float width)
    {
        var streak = 0.45f * Math.Min(box.Width, box.Height);
        var lean = box.Height * ShineSlant;
        var left = float.Lerp(-streak - lean, box.Width, Shine);
        var slanted = new Matrix3x2(1, 0, ShineSlant, 1, box.X, box.Y) * canvas.Transform;
        canvas.PushClip(new Rect(left + start * streak, 0, width * streak, box.Height), slanted);
    }
}
