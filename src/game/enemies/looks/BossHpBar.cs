namespace Quillbrook.Game.Enemies.Looks;

/// <summary>A boss's hit points. What it has over its base lies on the red bar as a violet one.</summary>
public sealed class BossHpBar : HpDisplay
{
    private readonly MultiLayerSlider slider_hpbar;

    public BossHpBar()
        : base(TextStyle.Small.OfSize(30))
    {
        // A boss overhangs its road, and its bar must stay readable where it passes under the banner between the roads.
        Layer = Layers.Hud;
        slider_hpbar = Add(new MultiLayerSlider(208, 42, Ramp.Red, Ramp.Violet));
        Number.BringToFront();
    }

    public override Vector2 Extent => slider_hpbar.Size;

    public override bool ShowsBar
    {
        get => slider_hpbar.Visible;
        set => slider_hpbar.Visible = value;
    }

    public override void Show(float share, int layers = 1) => (slider_hpbar.layers, slider_hpbar.Value) = (layers, share);
}
