using Quillbrook.Game.Application.Ui.Sprites;

namespace Quillbrook.Game.Application.Ui;

/// <summary>Spokes of light that turn slowly behind something precious.</summary>
public sealed class Rays(float diameter, Color? color = null) : Picture(new RaysSprite(color ?? Ramp.Gold.Base.WithAlpha(0.8f)), diameter)
{
    private const float DegreesPerSecond = 12;

    protected override void Update() => Rotation = (Rotation - DegreesPerSecond * DeltaTime) % 360;
}
