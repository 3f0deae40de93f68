namespace Quillbrook.Game.Application.Ui.Effects;

/// <summary>Flips through sprites. Unless it loops, it switches itself off after the last.</summary>
public sealed class SimpleSpriteAnimator(IReadOnlyList<Sprite> sprites, int fps) : Picture(sprites[0])
{
    /// <summary>Flip books are timed to run this much faster than their nominal rate.</summary>
    private const float FrameShare = 0.6f;

    public bool loop { get; init; }
    public bool autoPlay { get; init; }

    public void Play()
    {
        Active = true;
        StopRoutines();
        Run(Frames());
    }

    public void Stop() => StopRoutines();

    protected override void OnEnable()
    {
        if (autoPlay)
            Play();
    }

    private IEnumerable<Wait> Frames()
    {
        for (var frame = 0; loop || frame < sprites.Count; frame++)
        {
            Sprite = sprites[frame % sprites.Count];
            yield return Wait.Seconds(FrameShare / fps);
        }
        Active = false;
    }
}
