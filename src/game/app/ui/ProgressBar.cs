namespace Quillbrook.Game.Application.Ui;

/// <summary>An enamel bar in a dark groove, with an optional caption over it and an icon on its left end.</summary>
public class ProgressBar : Node
{
    private const float GlideSeconds = 0.6f;

    private readonly Label label;
    private readonly Picture icon;

    public ProgressBar(Ramp ramp, float width = 320, float height = 44)
    {
        (Ramp, Size) = (ramp, new Vector2(width, height));
        label = Add(new Label(TextStyle.Small.OfSize(Maths.Clamp(MathF.Round(height * 0.62f), 24, 38))) { Wraps = false });
        label.Fill(new Insets(Space.Tiny, -Space.Tiny));
        icon = Add(new Picture(null, MathF.Round(height * 1.35f)).At(Anchors.Left, height * 0.3f, 2));
    }

    public Ramp Ramp { get; set; }

    /// <summary>The filled share, from 0 to 1.</summary>
    public float Value
    {
        get;
        set => field = Maths.Clamp01(value);
    }

    public string Caption
    {
        get => label.Text;
        set => label.Text = value;
    }

    public Sprite? Icon
    {
        get => icon.Sprite;
        set => icon.Sprite = value;
    }

    protected Rect Groove => Bounds.Shrink(Height < 30 ? 3 : 5);

    /// <summary>Fills it to a count, captioned "12/20".</summary>
    public ProgressBar Show(long count, long goal)
    {
        Clips.Stop();
        (Value, Caption) = ((float)count / goal, FormattableString.Invariant($"{count:N0}/{goal:N0}"));
        return this;
    }

    /// <summary>Shows the copies towards a class-up: blue on the way, green with an arrow once there are enough.</summary>
    public ProgressBar ShowCopies(int copies, int needed)
    {
        (Ramp, Icon) = copies >= needed ? (Ramp.Green, Icons.Upgrade) : (Ramp.Blue, null);
        return Show(copies, needed);
    }

    public void GlideTo(float value)
    {
        Clips.Add("glide").Tween(share => Value = share, Value, value, GlideSeconds, Ease.OutCubic);
        Clips.Play("glide");
    }

    /// <summary>Draws the enamel over a share of a groove. It changes shape all the time, so it is not a sprite.</summary>
    internal static void DrawFill(Canvas canvas, Rect groove, float share, Ramp ramp)
    {
        if (share <= 0)
            return;
        var fill = groove with { Width = Math.Max(groove.Width * share, groove.Height) };
        var height = fill.Height;
        canvas.FillRect(fill, Color.Lerp(ramp.Base, ramp.Dark, 0.5f), Corner.Pill);
        canvas.FillRect(fill.Shrink(new Insets(0, 0, 0, height * 0.14f)), ramp.Base, Corner.Pill);
        var gloss = fill.Shrink(new Insets(height * 0.22f, height * 0.12f, height * 0.22f, height * 0.6f));
        canvas.FillRect(gloss, ramp.Light, Corner.Pill);
    }

    protected override void Draw(Canvas canvas)
    {
        canvas.Draw(Surfaces.Groove, Bounds);
        DrawFills(canvas);
    }

    protected virtual void DrawFills(Canvas canvas) => DrawFill(canvas, Groove, Value, Ramp);
}
