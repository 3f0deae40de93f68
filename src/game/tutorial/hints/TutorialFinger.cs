namespace Quillbrook.Game.Tutorial.Hints;

/// <summary>
/// A pointing hand that presses, drags and goes round a sequence of such moves. Its position is that of its fingertip, so
/// a position given to it is the point that it presses.
/// </summary>
public sealed class TutorialFinger : Node
{
    private const float Side = 168;
    private const float PressedZoom = 0.88f;

    // Where the fingertip lies in the hand's drawing, measured from its middle.
    private static readonly Vector2 Tip = new(-10.5f / 128 * Side, 58f / 128 * Side);

    private static readonly ParticleStyle Ripple = new(Icons.Sparkle)
    {
        Burst = 10,
        Lifetime = (0.3f, 0.5f),
        Speed = (180, 320),
        Spread = 360,
        Size = (18, 34),
        Drag = 4,
        Colors = [Ramp.Gold.Light, Palette.Ivory],
    };

    private readonly Node hand = new();
    private readonly Picture fingerImage;
    private readonly Sprite[] fingerSprite = [Sprite.Art("hand"), Sprite.Art("hand")];
    private List<(Action Action, float Seconds)>? sequencAction;

    public TutorialFinger()
    {
        (BlocksPointer, Active) = (false, false);
        fingerImage = new Picture(fingerSprite[0], Side) { Position = -Tip, Pivot = new Vector2(0.5f, 0.5f) };
        fingerEffect = new Particles(Ripple);
        this.With(fingerEffect, hand.With(fingerImage));
        hand.Clips.Add("idle").Move(hand, new Vector2(0, -18), 0.45f, Ease.OutQuad, from: Vector2.Zero)
            .Move(hand, Vector2.Zero, 0.45f, Ease.InQuad).Loop();
    }

    public Particles fingerEffect { get; }

    /// <summary>Whether a sequence keeps going round.</summary>
    public bool actionStart { get; private set; }

    /// <summary>The point that its tap or drag presses first, in stage space.</summary>
    public Vector2? PointsAt { get; private set; }

    /// <summary>Where it drags to from <see cref="PointsAt"/>, when its sequence is a drag.</summary>
    public Vector2? DragsTo { get; private set; }

    /// <summary>Presses one point of the stage, with a ripple, over and over.</summary>
    /// <remarks>The hand stays open through a tap, rising onto the point; only a drag shows it pressed.</remarks>
    public void Tap(Vector2 point)
    {
        Sequence(
        [
            (() => Click(0, point + new Vector2(0, -40)), 0.3f),
            (() => Click(0, point), 0),
            (PlayHitEffect, 0.5f),
        ]);
        PointsAt = point;
    }

    /// <summary>Presses one point of the stage and carries whatever is there to another, over and over.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Sequence(
        [
            (() => Click(0, from), 0.5f),
            (() => Click(1, from), 0.5f),
            (() => MoveTo(to, 1), 1),
            (() => Click(0, to), 0.5f),
        ]);
        (PointsAt, DragsTo) = (from, to);
    }

    /// <summary>Shows sprite <paramref name="click"/> (0 up, 1 pressed) with its fingertip on a point of the stage.</summary>
    public void Click(int click, Vector2 position)
    {
        Press(click);
        WorldPosition = position;
        BringToFront();
    }

    public void ClickAnchorPosition(int click, Vector2 position)
    {
        Press(click);
        Position = position;
        BringToFront();
    }

    public void MoveTo(Vector2 position, float time) => Run(Move(() => WorldPosition, value => WorldPosition = value, position, time));

    public void MoveToAnchorPoint(Vector2 position, float time) => Run(Move(() => Position, value => Position = value, position, time));

    public void Sequence(List<(Action Action, float Seconds)> list)
    {
        sequencAction = list;
        (PointsAt, DragsTo) = (null, null);
        StopRoutines();
        Run(Play(list));
    }

    /// <summary>Takes the sequence up again from its first move.</summary>
    public void Restart()
    {
        if (sequencAction is null)
            return;
        StopRoutines();
        Run(Play(sequencAction));
    }

    public void Enable()
    {
        StopRoutines();
        Active = true;
        hand.Clips.Play("idle");
    }

    public void Disable()
    {
        StopRoutines();
        actionStart = false;
        Active = false;
    }

    public void PlayHitEffect() => fingerEffect.Play();

    private void Press(int click)
    {
        hand.Clips.Stop();
        hand.Position = Vector2.Zero;
        fingerImage.Sprite = fingerSprite[click & 1];
        fingerImage.Zoom = (click & 1) == 1 ? PressedZoom : 1;
    }

    private IEnumerable<Wait> Play(List<(Action Action, float Seconds)> list)
    {
        actionStart = true;
        for (var index = 0; actionStart; index = (index + 1) % list.Count)
        {
            list[index].Action();
            yield return Wait.Seconds(list[index].Seconds);
        }
    }

    private IEnumerable<Wait> Move(Func<Vector2> get, Action<Vector2> set, Vector2 target, float time)
    {
        // Each step covers its share of what is left, so the hand arrives on the last whole step and never overshoots.
        for (var left = time; left > 0;)
        {
            yield return Wait.FixedStep;
            left -= Clock.FixedStep;
            set(Vector2.Lerp(get(), target, Maths.Clamp(Clock.FixedStep / left, 0, 1)));
        }
    }
}
