namespace Quillbrook.Game.Application.Ui.Effects;

/// <summary>Makes a picture glint now and then. It adds itself to the picture, and needs no driving.</summary>
public sealed class ShineEffect : Node
{
    private readonly Picture targetImage;
    private readonly MaterialAnimationController sweep;

    public ShineEffect(Picture targetImage, bool isStartAtCreation = true, float waitTime = 1, float speed = 1)
    {
        (this.targetImage, sweep) = (targetImage, new MaterialAnimationController(targetImage, waitTime, speed));
        Active = isStartAtCreation;
        targetImage.Add(this);
    }

    public void EnableShineEffect(bool isEnable, Color? shineEffectColor = null) =>
        (Active, targetImage.ShineColor) = (isEnable, shineEffectColor ?? targetImage.ShineColor);

    protected override void Update() => sweep.UpdateAnimation(DeltaTime);

    protected override void OnDisable() => sweep.ResetAnimation();
}
