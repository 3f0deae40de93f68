using Quillbrook.Game.Application.Ui.Sprites;
using SkiaSharp;

namespace Quillbrook.Game.Enemies.Looks;

/// <summary>An ordinary enemy's hit points, in a pill of ink with a sliver of a bar along its foot.</summary>
public sealed class HpPill : HpDisplay
{
    private const float PillHeight = 38;

    // The pill is baked once for each width, so it grows in steps.
    private const float WidthStep = 4;

    private static readonly Sprite Ground = new InkPill();

    private float share;

    public HpPill()
        : base(new TextStyle(30, Palette.Ivory)) => Layer = Layers.EnemyHp;

    public override Vector2 Extent => new(MathF.Ceiling((Number.TextSize.X + 22) / WidthStep) * WidthStep, PillHeight);

    public override void Show(float share, int layers = 1) => this.share = Maths.Clamp01(share);

    protected override void Draw(Canvas canvas)
    {
        var width = Extent.X;
        canvas.Draw(Ground, Rect.Around(new Vector2(0, -2), new Vector2(width, PillHeight)));
        if (ShowsBar)
            canvas.FillRect(new Rect(13 - width / 2, -18, (width - 26) * share, 4), Ramp.Red.Light);
    }

    private sealed record InkPill : Sprite
    {
        public override void Paint(SKCanvas canvas, Vector2 size) => canvas.Fill(Brush.Box(size, 0), Corner.Pill, Palette.Ink);
    }
}
