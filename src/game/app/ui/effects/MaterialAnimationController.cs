namespace Quillbrook.Game.Application.Ui.Effects;

/// <summary>Waits, sweeps a look from 0 to 1, and begins again. Its owner drives it.</summary>
/// <param name="speed">Sweeps a second.</param>
public class MaterialAnimationController(Action<float> write, float waitTime, float speed)
{
    private readonly float waitTime = waitTime;
    private float updateWaitTime = waitTime;
    private float updateTime;

    /// <summary>Sweeps a streak of light across a picture.</summary>
    public MaterialAnimationController(Picture image, float waitTime, float speed)
        : this(value => image.Shine = value, waitTime, speed)
    {
    }

    public virtual void UpdateAnimation(float frame)
    {
        if (updateWaitTime > 0)
        {
            updateWaitTime -= frame;
            return;
        }
        updateTime += speed * frame;
        if (updateTime >= 1)
            (updateTime, updateWaitTime) = (0, waitTime);
        write(updateTime);
    }

    public virtual void ResetAnimation() => write(0);
}
